/*
 * Shows one RoomListing as a row and animates the row's height as it enters or leaves the browser.
 * AddToList fills the labels, then grows the row from 0 or sets it to full height at once;
 * RemoveFromList shrinks it and destroys its object. The browser sets ListManager after creating
 * the row, and the join button passes that manager the name from the latest listing.
 */
using System.Globalization;

namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>One room of the server browser: name, mode, players, whether it is open, and a join button.</summary>
public sealed class Alpha_ServerItem_Component : Component
{
    public const float Height = 30f;

    /// <summary>Height gained or lost per frame while the cell grows or shrinks.</summary>
    private const float Step = 2f;

    private static readonly Color OpenColor = Color.Hex(0x4CD684);
    private static readonly Color ClosedColor = Color.Hex(0xFF5252);

    public Alpha_ServerBrowser_SubPage? ListManager;
    public required Label RoomNameText;
    public required Label gameModeText;
    public required Label PlayerCountText;
    public required Label OpenText;
    public CanvasGroup? JoinButtonCanvasGroup;

    /// <summary>Its height is the cell's minimum height.</summary>
    public required Widget LayoutElement;
    public RoomListing? info;

    /// <summary>The height that a full-grown cell is drawn at, for the scene to scale its rows by.</summary>
    public float drawnHeight = Height;

    private float minHeight;

    public float MinHeight
    {
        get => minHeight;
        set
        {
            // The stored value stays on the 0 to Height scale and the widget alone is scaled, so
            // the animations need not know drawnHeight. With drawnHeight 45, a value of 10 is
            // drawn at 10 * 45 / 30 = 15.
            minHeight = value;
            LayoutElement.SizeDelta = LayoutElement.SizeDelta with { Y = value * drawnHeight / Height };
        }
    }

    public void AddToList(RoomListing room, bool animate)
    {
        RefreshInfo(room);
        if (animate)
        {
            StartRoutine(AnimateAddition());
        }
        else
        {
            MinHeight = Height;
        }
    }

    public void RefreshInfo(RoomListing room)
    {
        info = room;
        RoomNameText.Text = room.Name;
        // The mode is read as a byte; a number without a named mode is shown as the number itself.
        gameModeText.Text = ((KelvarinGameManager.GameMode)room.Properties.Get<byte>(PropertiesKeys.GameMode)).ToString();
        PlayerCountText.Text = room.PlayerCount.ToString(CultureInfo.InvariantCulture) + "/" + room.MaxPlayers.ToString(CultureInfo.InvariantCulture);
        OpenText.Text = room.IsOpen ? "Open" : "Closed";
        OpenText.Color = room.IsOpen ? OpenColor : ClosedColor;
        // A closed room's button is made both invisible and unusable, as alpha alone would not
        // stop clicks.
        if (JoinButtonCanvasGroup is { } join)
            (join.Alpha, join.Interactable) = room.IsOpen ? (1f, true) : (0f, false);
    }

    public void RemoveFromList() => StartRoutine(AnimateRemove());

    public void OnJoinRoomButtonClick()
    {
        if (info is not null)
            ListManager?.OnRoomCellJoinButtonClick(info.Name);
    }

    public IEnumerator<Wait> AnimateAddition()
    {
        MinHeight = 0f;
        // The exact comparison ends because MoveTowards stops at its target instead of passing it:
        // 0, 2, 4 and so on reach 30 in 15 steps, one per frame.
        while (MinHeight != Height)
        {
            MinHeight = Scalar.MoveTowards(MinHeight, Height, Step);
            yield return Wait.FrameEnd;
        }
    }

    public IEnumerator<Wait> AnimateRemove()
    {
        while (true)
        {
            MinHeight = Scalar.MoveTowards(MinHeight, 0f, Step);
            // Tested before the wait, so the row is destroyed in the same step that brings it to
            // 0.
            if (MinHeight == 0f)
            {
                SceneObject.Destroy();
                yield break;
            }

            yield return Wait.FrameEnd;
        }
    }
}
