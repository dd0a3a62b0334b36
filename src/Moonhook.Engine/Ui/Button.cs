namespace Moonhook.Engine;

/// <summary>
/// A pressable control. A click is a press and a release over the same button. A control that cannot act
/// is drawn faded (not interactable) and may say why when pressed (<see cref="onRefused"/>).
/// </summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public Action? onClick;
    /// <summary>Runs instead of <see cref="onClick"/> when the faded control is pressed: tells the player why.</summary>
    public Action? onRefused;
    public bool isPressed { get; internal set; }

    /// <summary>Runs the click as the player would: while not interactable only the refusal runs.</summary>
    public void Click()
    {
        if (!isActiveAndEnabled) return;
        if (!interactable)
        {
            onRefused?.Invoke();
            return;
        }
        onClick?.Invoke();
    }
}
