/*
 * Builds level 2 in each campaign and compares the subtitle of the level-complete dialog with that
 * campaign's wording, without opening the dialog.
 */
using Wildway.Engine.Ui;

namespace Wildway.Game.Tests.Scenes;

public sealed class DialogTextTests : FreshGame
{
    [Theory]
    [InlineData(false, "Clean shooting, hunter")]
    [InlineData(true, "Mission accomplished, officer")]
    public void LevelCompleteDialog_SpeaksOfTheCampaignInPlay(bool driveCampaign, string expected)
    {
        var run = new GameplayHarness(2, driveCampaign);
        Assert.Equal(expected, run.Object("LevelCompleteDialogSubtitle").Get<UiText>()!.Text);
    }
}
