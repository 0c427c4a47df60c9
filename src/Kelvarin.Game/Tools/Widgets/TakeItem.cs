namespace Kelvarin.Game.Tools;

/// <summary>Adds an item to a list when F is pressed.</summary>
public sealed class TakeItem : Component
{
    public required Transform objectParent;

    /// <summary>Has an image named "Icon", and a label.</summary>
    public required Template itemObject;
    public Sprite? icon;
    public string itemText = "";

    public void SendItem() => itemObject.Instantiate(objectParent, SetItem);

    public void SetItem(SceneObject item)
    {
        item.Transform.FindDeep("Icon")?.Get<Image>()?.Sprite = icon;
        item.GetInChildren<Label>()?.Text = itemText;
    }

    protected override void Update()
    {
        if (Keyboard.IsDown(Key.F))
            SendItem();
    }
}
