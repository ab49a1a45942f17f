/*
 * Runs a countdown held in GameManager rather than here, so whatever sets those three fields and
 * b_IsTimeEnable drives the clock. Each frame borrows from the larger units if the hundredths are
 * spent, subtracts the frame's time, tests for zero, then writes the text into stack characters.
 * Once time is up the flags stop later frames.
 */
using System.Globalization;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>The level timer: counts the game state's minutes, seconds and hundredths down, shows them, and loses the level at zero.</summary>
public sealed class TimeHandler : Script
{
    public TextMesh? timer;

    protected override void OnCreated() => timer = Find("TimerText")?.Get<TextMesh>();

    protected override void OnFrame()
    {
        var state = GameManager.Instance;
        if (!state.b_IsTimeEnable || state.b_IsGameOver) return;
        // Borrowing comes before the subtraction: 2:0:0 with a 0.02 s frame becomes 1:59:100, then
        // 1:59:98.
        if (state.f_Miliseconds <= 0f)
        {
            if (state.f_Seconds <= 0f)
            {
                state.f_Munites -= 1f;
                state.f_Seconds = 59f;
            }
            else
            {
                state.f_Seconds -= 1f;
            }
            state.f_Miliseconds = 100f;
        }
        state.f_Miliseconds -= 100f * Time.DeltaTime;
        // Tested in the frame that drops below one hundredth, so 0:0:0.5 loses here, before
        // another borrow could take the minutes to -1.
        if (state.f_Munites < 1f && state.f_Seconds < 1f && state.f_Miliseconds < 1f)
        {
            state.b_IsGameOver = true;
            state.gameover = true;
            state.b_IsTimeEnable = false;
        }
        if (timer is null) return;
        Span<char> text = stackalloc char[MaximumLength];
        timer.SetCharacters(text[..Format(text, state.f_Munites, state.f_Seconds, state.f_Miliseconds)]);
    }

    private const int MaximumLength = 64;

    internal static string Format(float minutes, float seconds, float hundredths)
    {
        Span<char> text = stackalloc char[MaximumLength];
        return new string(text[..Format(text, minutes, seconds, hundredths)]);
    }

    /// <summary>Writes "minutes:seconds:hundredths" into <paramref name="text"/>, the hundredths whole; returns its length.</summary>
    private static int Format(Span<char> text, float minutes, float seconds, float hundredths)
    {
        // Minutes and seconds are not padded: 1, 5 and 7.9 give "1:5:7".
        minutes.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        text[length++] = ':';
        seconds.TryFormat(text[length..], out int written, default, CultureInfo.InvariantCulture);
        length += written;
        text[length++] = ':';
        ((int)hundredths).TryFormat(text[length..], out written, default, CultureInfo.InvariantCulture);
        return length + written;
    }
}
