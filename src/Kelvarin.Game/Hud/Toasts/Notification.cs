/*
 * Runs one pooled toast from InitNotification until BackToPool despawns it after lifeTime seconds.
 * The manager raises OnNotifyEvent before it initialises the new toast, so only toasts already
 * listening are pushed. Each push moves endPos, and Update slides the toast towards it. Because
 * the object is reused, InitNotification has to restore whatever the last showing changed.
 */
namespace Kelvarin.Game.Hud;

/// <summary>One toast on screen: slides to its slot, moves on when a newer one pushes it, and goes back to the pool.</summary>
public sealed class Notification : Component
{
    public Label? title, message;
    public Image? image;
    public CanvasGroup? canvasGroup;
    public bool scaleDown;
    public float lifeTime = 3f;
    public float slideSpeed = 0.5f;
    public float scaleSpeed = 0.05f, scaleFactor = 2f;
    public float fontScaleFactor = 0.7f;
    public int parentId;
    public OpenCloseMotion? tweenAnimator;
    public Vector3 endPos;
    public Vector3 scaleTo;
    public bool isMovable = true;
    public bool shouldGrow = true;
    public bool hasScaled;
    public float localScale = 1f;
    public bool hasInit;
    public Widget? rectTransform;
    public float YPos;
    public NotificationManager? manager;
    public bool firstInit;
    public float fontSize = 10f;
    public bool shouldAnimate;

    /// <summary>
    /// Kept in a field so that Remove is given the same delegate that was added.
    /// </summary>
    private Action<int, float>? pushed;

    public void InitNotification(NotificationManager owner)
    {
        manager = owner;
        rectTransform ??= Get<Widget>();
        endPos = Transform.LocalPosition;
        if (shouldGrow)
            scaleTo = Transform.LocalScale * scaleFactor;
        localScale = Transform.LocalScale.X;
        // Drops any return still pending from an earlier call, which would otherwise end this
        // showing early.
        CancelCalls(nameof(BackToPool));
        CallLater(BackToPool, lifeTime);
        (hasInit, hasScaled, YPos) = (true, false, Transform.LocalPosition.Y);
        // Removing first keeps a single subscription, so a repeated call can't make one push count
        // twice.
        owner.OnNotifyEvent.Remove(pushed ??= OnNotifyEvent);
        owner.OnNotifyEvent.Add(pushed);
        if (message is not null)
        {
            // The first showing records the label's own font size; later ones put it back after a
            // push may have shrunk it.
            if (!firstInit)
                (fontSize, firstInit) = (message.FontSize, true);
            else
                message.FontSize = fontSize;
        }

        if (canvasGroup is not null)
            canvasGroup.Alpha = 1f;
    }

    public void OnNotifyEvent(int id, float offSet)
    {
        if (!isMovable || !hasInit)
            return;

        // YPos is the slot's height, not the current one, so pushes add up even in mid-slide: two
        // of -60 from 0 end at -120.
        endPos = new Vector3(Transform.LocalPosition.X, YPos + offSet, 0f);
        // Shrinks and dims only on the first push of a showing; with the defaults a font of 10
        // becomes 7 and stays there.
        if (scaleDown && !hasScaled)
        {
            if (message is not null)
                message.FontSize *= fontScaleFactor;
            if (canvasGroup is not null)
                canvasGroup.Alpha = 0.7f;
            hasScaled = true;
        }

        YPos += offSet;
    }

    protected override void OnEnabled() => CallLater(OpenTween, 0.1f);

    protected override void OnDisabled()
    {
        if (manager is not null && pushed is not null)
            manager.OnNotifyEvent.Remove(pushed);
        hasInit = false;
    }

    protected override void Update()
    {
        if (!isMovable || !hasInit)
            return;

        var at = Transform.LocalPosition;
        if (at == endPos)
            return;

        var next = Vector3.Lerp(at, endPos, slideSpeed);
        // At a slideSpeed of 0.5 each frame halves the distance left, 60 to 30 to 15. Within 0.1
        // units it snaps to endPos, so the early return above can take over.
        Transform.LocalPosition = Vector3.DistanceSquared(next, endPos) < 0.01f ? endPos : next;
    }

    private void OpenTween()
    {
        if (tweenAnimator is null)
            return;

        tweenAnimator.Moves = shouldAnimate;
        tweenAnimator.Open(force: true);
    }

    private void BackToPool() => PoolManager.Despawn(SceneObject);
}
