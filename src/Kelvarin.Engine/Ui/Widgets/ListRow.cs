namespace Kelvarin.Engine.Ui;

/// <summary>A reusable row of a <see cref="PooledList{TItem, TRow}"/>.</summary>
public class ListRow(SceneObject root)
{
    public SceneObject Root { get; } = root;

    /// <summary>The item that it shows now.</summary>
    public int ItemIndex { get; internal set; }
}
