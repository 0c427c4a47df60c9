namespace Kelvarin.Engine.Ui;

/// <summary>A switch, or with a <see cref="Group"/> one of several choices.</summary>
public sealed class Toggle : Button
{
    /// <summary>Also when set from code to another value.</summary>
    public Signal<bool> Changed { get; } = new();

    public ToggleGroup? Group { get; init; }

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Mark { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.SetActive(value);

            // The toggle that goes off announces it first.
            Group?.Notice(this);
            Changed.Raise(value);
        }
    }

    protected override void Wake() => Mark?.SetActive(IsOn);

    private protected override void OnPressed() => IsOn = Group is not null || !IsOn;
}
