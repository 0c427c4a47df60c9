namespace Kelvarin.Game.Menus;

/// <summary>One card of the loot page: cash or skin pieces, which count locally once it is turned.</summary>
public sealed class LootCardComponent : Component
{
    /// <summary>Seconds from the click to the flip.</summary>
    public float flipTime;

    /// <summary>The share of the piece bar that fills in a second.</summary>
    public float moveSpeed = 5f;

    public required Label tagLabel;
    public required Label itemName;
    public required Label pieceAmount;
    public required Label cashAmount;
    public required Image rankColorImage;
    public required Image itemAmountSlider;
    public required Image itemIcon;
    public required SceneObject cashGO;
    public required SceneObject itemGO;
    public required SceneObject backGO;
    public required SceneObject frontGO;

    /// <summary>Deals the card in.</summary>
    public OpenCloseMotion? motion;

    /// <summary>Turns its face up.</summary>
    public required OpenCloseMotion animator;

    private LootPage? parentPage;
    private LootItem? lootItem;
    private bool hasFlipped;

    /// <summary>Brings the local cash or pieces up to what the server has already granted.</summary>
    public static void Collect(LootItem item)
    {
        if (item.ID == LootItem.Cash)
            UserManager.Instance.AddCurrency(VirtualCurrency.Cash, item.Amount);
        else
            SkinOf(item)?.weaponSkinData.piece += item.Amount;
    }

    public void InitializeCard(LootPage page, LootItem lootItem)
    {
        if (!backGO.IsActive)
            ShowFace(false);

        (parentPage, this.lootItem, hasFlipped) = (page, lootItem, false);
        SceneObject.SetActive(true);
    }

    public void DisableCard() => SceneObject.SetActive(false);

    public void EnableMotion()
    {
        ShowFace(false);
        motion?.Open();
    }

    public void Flip() => CallLater(FlipCard, flipTime);

    public void FlipCard()
    {
        if (hasFlipped || lootItem is null)
            return;

        hasFlipped = true;
        SoundManager.PlayActivitySound(UISoundFx.ActivitySoundType.CardFlip);
        ShowFace(true);
        animator.Open(force: true);

        var isCash = lootItem.ID == LootItem.Cash;
        cashGO.SetActive(isCash);
        itemGO.SetActive(!isCash);
        if (isCash)
            cashAmount.Text = $"+{lootItem.Amount}";
        else
            ShowPieces(lootItem);

        Collect(lootItem);
        parentPage?.FlipCard();
    }

    protected override void OnDisabled() => motion?.SnapClosed();

    private static WeaponSkinScriptableObject? SkinOf(LootItem item) =>
        WeaponSkinManager.Instance.GetWeaponSkin_ByItemItemId(item.ID);

    private void ShowFace(bool isUp)
    {
        backGO.SetActive(!isUp);
        frontGO.SetActive(isUp);
    }

    private void ShowPieces(LootItem item)
    {
        // A newer server may deal a skin that this game does not know. Its card must still turn.
        var skin = SkinOf(item);
        var data = skin?.weaponSkinData ?? new WeaponSkinData { Name = item.ID };
        itemIcon.Sprite = null;
        skin?.GetIcon(icon => itemIcon.Sprite = icon, async: false);
        rankColorImage.Color = data.rarity.Color;
        (itemName.Text, pieceAmount.Text, tagLabel.Text) = (data.Name, $"+{item.Amount}", data.rarity.ToString());
        itemAmountSlider.FillAmount = (float)data.piece / WeaponSkinData.PiecesNeeded;
        StartRoutine(itemAmountSlider.FillTo((float)(data.piece + item.Amount) / WeaponSkinData.PiecesNeeded, moveSpeed));
    }
}
