using Wildway.Engine.Input;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Ui;

/// <summary>
/// How an on-screen control reads on a keyboard: the key that does what it does, and a word for
/// it. A desktop window may draw the prompt in the control's place instead of the control; the
/// control still works when touched, and the first touch on any prompted control brings the
/// controls themselves back (<see cref="OverlayInput.PromptedControlTouched"/>).
/// </summary>
public sealed class KeyPrompt : Behaviour
{
    public Key Key { get; set; }

    public string Action { get; set; } = "";
}
