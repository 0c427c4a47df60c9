/*
 * Keeps one spread value in canvas units and pushes the ring's segments out to it. Shots raise it
 * through Spread, LateUpdate draws it back to the lower bound, and both go through the
 * currentSpread setter, which clamps it and places the segments. SetCrossHairState shifts both
 * bounds by an offset from the list that Start copies, and decides together with usesScope whether
 * the scope replaces the ring. LateUpdate also turns the ring and fills the reload image, while
 * the hit and kill markers are hidden by delayed calls.
 */
namespace Kelvarin.Game.Hud;

/// <summary>
/// The match's crosshair: a ring of segments whose distance from the centre, the spread, widens with each shot and with
/// movement and shrinks again. Also the centre dot, the hit and kill markers, the reload ring and the scope overlay.
/// </summary>
public sealed partial class CrosshairController : Component
{
    public CrossHairState crossHairState;
    public bool rotateOverTime;
    public bool rotateRight;
    public bool UseMiddleTexture;
    public Color CrosshairColor = Color.White;
    public int SegmentCount = 4;
    public float CrosshairSize = 1f;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed;
    public float CrosshairRotationOffset;
    public float MinSpread = 3f, MaxSpread = 30f;
    public float SpreadSpeed = 5f;

    /// <summary>Canvas units per second.</summary>
    public float SpreadDecreaseSpeed = 25f;

    /// <summary>Added to both bounds: the state's offset.</summary>
    public float currentSpreadOffset;

    /// <summary>The offsets of the states, [0] Idle and [1] Moving.</summary>
    public List<float> crossHairStateValues = [];
    /// <summary>
    /// Working copy of the first two offsets, made in Start. SetFreeAimSpread rescales this copy
    /// from the list above, so repeated calls do not compound.
    /// </summary>
    public List<float> _crossHairStateValues = [];
    public CanvasGroup? scopeCanvasGroup;
    public Template? segmentPrefab;
    public SceneObject? crosshairHolder;
    public SceneObject? hitMarkerHolder;
    public SceneObject? killMarkerHolder, killCanvasGO;
    public SceneObject? MiddleTexture;
    public Transform? CrosshairTransform;
    public SceneObject? ReloadParentGO;
    public Image? reloadImage;
    public List<Transform> Segments = [];
    public float CurrentSpread;
    public float _SpreadDecreaseSpeed;
    /// <summary>
    /// The last unforced wish from ShowCrosshair; ShowMiddleDot reads it so that the dot stays off
    /// while the crosshair is meant to be hidden.
    /// </summary>
    public bool crossHairShowned;
    public bool isReloading;
    public float reloadEndTime, reloadStartTime;
    public float lastFireTime = float.NegativeInfinity;
    public int scopeIndex;

    // Made once, as every hit renews the timer.
    private Action? hideHitMarker;

    public enum CrossHairState
    {
        Idle = 0,
        Moving = 1,
        Aiming = 2,
    }

    /// <summary>The scene's crosshair; a hidden one when the scene has none, whose arithmetic still works.</summary>
    public static CrosshairController Instance
    {
        get
        {
            if (SingletonSlot<CrosshairController>.Instance is { } known)
                return known;

            // Reached just while the slot is empty; the result is stored there so that later reads
            // skip the scene search.
            var found = Scene.Find<CrosshairController>() ?? new SceneObject("Crosshair").Add<CrosshairController>();
            SingletonSlot<CrosshairController>.Instance = found;
            return found;
        }
    }

    public bool usesScope { get; set; }

    /// <summary>Always 1.</summary>
    public float fireSpread => 1f;

    public float currentSpread
    {
        get => CurrentSpread;
        set
        {
            // With the default bounds 3 and 30 and an offset of 5, the value is held between 8 and
            // 35.
            CurrentSpread = Scalar.Clamp(value, MinSpread + currentSpreadOffset, MaxSpread + currentSpreadOffset);
            foreach (var segment in Segments)
            {
                // Each segment moves along its own up direction, so its rotation alone decides
                // where on the ring it sits. An unrotated one at spread 3 lands at (0, 3);
                // positions are rounded to a tenth of a unit.
                var up = segment.LocalRotation * Vector3.Up * CurrentSpread;
                var at = new Vector2(MathF.Round(up.X, 1), MathF.Round(up.Y, 1));
                if (segment.SceneObject.Get<Widget>() is { } widget)
                    widget.AnchoredPosition = at;
                else
                    segment.LocalPosition = new Vector3(at, 0f);
            }
        }
    }

    public float minSpread
    {
        // Reads with the state's offset but is set without it: MinSpread 3 and offset 5 read as 8.
        get => MinSpread + currentSpreadOffset;
        set => MinSpread = value;
    }

    public float maxSpread
    {
        get => MaxSpread + currentSpreadOffset;
        set => MaxSpread = value;
    }

    public void SetSpread(float minSpread, float maxSpread, float spreadIncrease, float spreadDecrease)
    {
        (MinSpread, MaxSpread, SpreadSpeed, SpreadDecreaseSpeed) = (minSpread, maxSpread, spreadIncrease, spreadDecrease);
        // The new bounds have to be in place first, because the setter clamps against them.
        currentSpread = minSpread + currentSpreadOffset;
    }

    public void SetFreeAimSpread(float minSpreadMultiplier, float maxSpreadMultiplier)
    {
        if (_crossHairStateValues.Count < 2 || crossHairStateValues.Count < 2)
            return;

        // A base of 4 with a multiplier of 0.5 gives 6. The new values reach the spread at the
        // next SetCrossHairState, which copies one into currentSpreadOffset.
        _crossHairStateValues[0] = crossHairStateValues[0] + crossHairStateValues[0] * minSpreadMultiplier;
        _crossHairStateValues[1] = crossHairStateValues[1] + crossHairStateValues[1] * maxSpreadMultiplier;
    }

    /// <summary>Widens the spread after a shot, by frame time.</summary>
    public void Spread(float SpreadAmount)
    {
        var k = GraphicsQuality.Current.VSyncCount == 1 ? 2f : 1.5f;
        // At 60 frames a second, SpreadSpeed 5 and an amount of 1 add 5 / 60 * 1.5 = 0.125 units,
        // or about 0.167 when VSyncCount is 1.
        currentSpread = CurrentSpread + Time.Delta * SpreadSpeed * SpreadAmount * k;
        lastFireTime = Time.Now;
    }

    /// <summary>
    /// Moves the bounds but not the segments; the next LateUpdate brings the spread to the new
    /// lower bound.
    /// </summary>
    public void SetSpreadOffset(float amount) => currentSpreadOffset = amount;

    public void SetCrossHairState(CrossHairState state)
    {
        crossHairState = state;
        // Covers a list with fewer than two offsets and calls made before Start has filled the
        // copy: the bounds then go without an offset.
        if (_crossHairStateValues.Count < 2)
        {
            currentSpreadOffset = 0f;
            return;
        }

        switch (state)
        {
            case CrossHairState.Aiming:
                // The offset goes to zero before the spread is set. With an old offset of 5 still
                // in place, MinSpread 3 would be clamped up to 8 and aiming would not tighten at
                // once.
                currentSpreadOffset = 0f;
                currentSpread = MinSpread;
                break;
            case CrossHairState.Moving:
                currentSpreadOffset = _crossHairStateValues[1];
                break;
            case CrossHairState.Idle:
                currentSpreadOffset = _crossHairStateValues[0];
                break;
        }

        EnableScope(usesScope && state == CrossHairState.Aiming);
    }

    public void ShowCrosshair(bool show, bool forced)
    {
        // A forced call changes what is on screen but leaves the recorded wish alone.
        if (!forced)
            crossHairShowned = show;
        // During a reload the ring may be hidden but not shown; the wish above is still recorded.
        if (isReloading && show)
            return;

        crosshairHolder?.SetActive(show);
        MiddleTexture?.SetActive(show && UseMiddleTexture);
        currentSpread = MinSpread + currentSpreadOffset;
    }

    public void ShowMiddleDot(bool show)
    {
        UseMiddleTexture = show;
        MiddleTexture?.SetActive(show && crossHairShowned);
    }

    public void UsesScope(bool usesScope, bool sniper)
    {
        this.usesScope = usesScope;
        // Set before EnableScope, which passes the index on to the camera rig.
        scopeIndex = sniper ? 1 : 0;
        EnableScope(usesScope && crossHairState == CrossHairState.Aiming);
    }

    public void EnableScope(bool enable)
    {
        // The ring and the scope exclude each other: one is hidden whenever the other is shown.
        CrosshairTransform?.SceneObject.SetActive(!enable);
        scopeCanvasGroup?.Alpha = enable ? 1f : 0f;
        GameCameraRig.GetInstance()?.EnableScope(enable, scopeIndex);
    }

    public void StartReload(float reloadTime)
    {
        ReloadParentGO?.SetActive(true);
        (isReloading, reloadStartTime, reloadEndTime) = (true, Time.Now, Time.Now + reloadTime);
        reloadImage?.FillAmount = 0f;
    }

    public void EndReload()
    {
        ReloadParentGO?.SetActive(false);
        isReloading = false;
    }

    public void ShowHitMarker()
    {
        hitMarkerHolder?.SetActive(false);
        // Drops the hide still pending from an earlier hit. Without this, hits at 0 and 0.5
        // seconds would lose the marker at 0.75 instead of 1.25.
        CancelCalls(nameof(disableHitMarker));
        hitMarkerHolder?.SetActive(true);
        CallLater(hideHitMarker ??= disableHitMarker, 0.75f, nameof(disableHitMarker));
    }

    public void disableHitMarker()
    {
        CancelCalls(nameof(disableHitMarker));
        hitMarkerHolder?.SetActive(false);
    }

    public void ShowKillMarker()
    {
        // Both objects go off before they go on again, so a kill while they still show enables
        // them afresh.
        killCanvasGO?.SetActive(false);
        killMarkerHolder?.SetActive(false);
        CancelCalls(nameof(disableKillMarker));
        killMarkerHolder?.SetActive(true);
        killCanvasGO?.SetActive(true);
        CallLater(disableKillMarker, 2.25f);
    }

    public void disableKillMarker()
    {
        CancelCalls(nameof(disableKillMarker));
        killMarkerHolder?.SetActive(false);
        killCanvasGO?.SetActive(false);
    }

    protected override void Start()
    {
        _crossHairStateValues = [.. crossHairStateValues.Take(2)];
        CrosshairTransform ??= Transform.Find("Crosshair");
        MiddleTexture ??= Transform.Find("MiddleTexture")?.SceneObject;
        BuildSegments(SegmentCount);
        // Comes after BuildSegments, so that the setter has segments to place.
        currentSpread = MinSpread + currentSpreadOffset;
        crosshairSize = CrosshairSize;
        scopeCanvasGroup?.Alpha = 0f;
        disableHitMarker();
        disableKillMarker();
    }

    protected override void LateUpdate()
    {
        if (rotateOverTime && CrosshairTransform is { } ring)
            RotateSegments(ring, (rotateRight ? -1f : 1f) * RotationSpeed * Time.Delta);

        var lower = MinSpread + currentSpreadOffset;
        // A larger offset lifts the spread in one step: from 3 to 8 when the offset goes from 0 to
        // 5. When the offset falls back, the branch below closes the gap gradually, at 25 units a
        // second in 0.2 seconds.
        if (CurrentSpread < lower)
        {
            currentSpread = lower;
        }
        else if (CurrentSpread > lower)
        {
            // Until the clock has moved past the last shot the spread shrinks at 1 / 2.5 of the
            // speed, 10 instead of 25 units a second, so less of the shot's widening is lost at
            // once.
            _SpreadDecreaseSpeed = Time.Now > lastFireTime ? SpreadDecreaseSpeed : SpreadDecreaseSpeed / 2.5f;
            var next = CurrentSpread - Time.Delta * _SpreadDecreaseSpeed;
            currentSpread = next < lower ? lower : next;
        }

        if (!isReloading)
            return;

        var t = reloadEndTime == reloadStartTime ? 0f : Scalar.Clamp01((Time.Now - reloadStartTime) / (reloadEndTime - reloadStartTime));
        reloadImage?.FillAmount = t;
        if (t > 0.99f)
            EndReload();
    }
}
