using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// What a key does to a form's button: Enter presses the form's <see cref="Role.Default"/>
/// button, Escape its <see cref="Role.Cancel"/> one. Put on the button's object; a button may
/// be both (an "OK" that only closes).
/// </summary>
public sealed class FormKey : Behaviour
{
    [Flags]
    public enum Role
    {
        None = 0,
        Default = 1,
        Cancel = 2,
    }

    public Role role;

    /// <summary>Marks <paramref name="button"/> with <paramref name="role"/> (added to what it had).</summary>
    public static Button Mark(Button button, Role role)
    {
        FormKey key = button.GetComponent<FormKey>() ?? button.GameObject.AddComponent<FormKey>();
        key.role |= role;
        return button;
    }
}

/// <summary>A form that answers Escape and Enter itself; return false to leave the key to the usual rules.</summary>
public interface IFormKeys
{
    bool OnEscape();

    bool OnEnter();
}
