namespace Kelvarin.Game.Tools;

/// <summary>Stands in for an editing tool in a sample scene: keys call operations, and a label shows the outcome.</summary>
public sealed class SampleDriver : Component
{
    public required Label statusLabel;
    public Func<string>? status;
    public List<(Key Key, Action Command)> commands = [];

    protected override void Update()
    {
        foreach (var (key, command) in commands)
        {
            if (Keyboard.IsDown(key))
                command();
        }

        statusLabel.Text = status?.Invoke() ?? "";
    }
}
