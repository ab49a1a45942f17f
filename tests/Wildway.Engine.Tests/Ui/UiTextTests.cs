/*
 * Checks that a text's change counter moves only when the characters differ, and that both ways of
 * setting text read back alike.
 */
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Ui;

public sealed class UiTextTests
{
    [Fact]
    public void Changes_CountOnlyRealChanges_WhicheverWayTheTextIsSet()
    {
        var text = new UiText { Text = "1:00:00" };
        int start = text.Changes;

        text.Text = "1:00:00";
        text.SetCharacters("1:00:00");
        Assert.Equal(start, text.Changes);

        // Three different values follow, so the counter rises by three.
        text.SetCharacters("0:59:99");
        text.SetCharacters("0:59:98");
        text.Text = "done";
        Assert.Equal(start + 3, text.Changes);
    }

    [Fact]
    public void Text_ReadsWhatTheCharactersSet_ThroughAReusedBuffer()
    {
        var text = new UiText();

        // The longer text goes first, so leftovers in the buffer would show after "short".
        text.SetCharacters("a much longer text than the first");
        text.SetCharacters("short");

        Assert.Equal("short", text.Text);
        Assert.Equal("short", text.Characters.ToString());
        text.Text = "";
        Assert.True(text.Characters.IsEmpty);
    }
}
