namespace Kelvarin.Game.Character;

/// <summary>
/// Turns the fire and aim buttons into the intents that the abilities read each frame. Each control scheme maps
/// "Fire1", "Fire2" and "Fire3" its own way; movement and ability switches are read elsewhere.
/// </summary>
public sealed class PlayerInput : Component
{
    private const string Fire1 = "Fire1";
    private const string Fire2 = "Fire2";
    private const string Fire3 = "Fire3";

    /// <summary>Seconds from press to release that still count as a tap in scheme C.</summary>
    private const float TapLength = 0.2f;

    public HudType currentHudType = HudType.HUD_B;

    /// <summary>Scheme B: the window in seconds after a tap in which a new press starts free fire.</summary>
    public Vector2 aimTapRange = new(0f, 0.5f);

    /// <summary>Frames that the fire buttons have been held without a break.</summary>
    public int fireIndex;

    /// <summary>Held frames after which holding counts as firing.</summary>
    public float fireDuration = 8f;

    public bool fireInput;
    public bool aimInput;

    /// <summary>Firing without aiming.</summary>
    public bool freeFireInput;

    /// <summary>Written by the locomotion each time it decides whether to aim, and when firing starts or stops.</summary>
    public bool isAiming, isFiring;

    /// <summary>A fire button is held.</summary>
    public bool wantsToFireInput;

    public float firePressDownTime, firePressUpTime;
    public float lastFirePressTime;
    public float lastAimTapTime;
    public float lastAimTime;

    public PlayerInventory? playerInventory;
    public PlayerController? playerController;

    public enum HudType
    {
        HUD_A,
        HUD_B,
        HUD_C,
    }

    public void InitializePlayerInput(PlayerController playerController, PlayerInventory? playerInventory)
    {
        (this.playerController, this.playerInventory) = (playerController, playerInventory);
        if (HudTypeCustomizer.GetInstance() is not { } customizer)
            return;

        currentHudType = (HudType)customizer.currentHudType;
        Listen(customizer.OnHudTypeChanged, OnHudTypeChange);
    }

    public void OnHudTypeChange(int index) => currentHudType = (HudType)index;

    /// <summary>True in the frame in which "Fire1" is released; stamps the press and the release.</summary>
    public bool RegisterFireTap()
    {
        if (Controls.IsDown(Fire1))
        {
            firePressDownTime = Time.Now;
            return false;
        }

        if (!Controls.IsUp(Fire1))
            return false;

        firePressUpTime = Time.Now;
        return true;
    }

    /// <summary>The tap test of scheme C, as a query.</summary>
    public bool playerWantsToAim() => IsAimTap(RegisterFireTap());

    protected override void Update()
    {
        switch (currentHudType)
        {
            case HudType.HUD_A:
                HUD_A_Update();
                break;
            case HudType.HUD_B:
                Hud_B_Update();
                break;
            case HudType.HUD_C:
                Hud_C_Update();
                break;
        }
    }

    /// <summary>Scheme A: "Fire1" fires, from the hip once held long enough; releasing "Fire2" asks to aim.</summary>
    private void HUD_A_Update()
    {
        var held = Controls.IsHeld(Fire1);
        aimInput = Controls.IsUp(Fire2);
        wantsToFireInput = held;
        if (!held)
        {
            (fireIndex, fireInput, freeFireInput) = (0, false, false);
            return;
        }

        if (CountHeldFrame() || isAiming)
        {
            fireInput = true;
            freeFireInput = !isAiming;
        }
        else
        {
            freeFireInput = fireInput;
        }
    }

    /// <summary>Scheme B: pressing "Fire2" asks to aim; a tap of "Fire1" and then a held press fires without aiming.</summary>
    private void Hud_B_Update()
    {
        if (Controls.IsUp(Fire1) && !isFiring && !isAiming)
            lastAimTapTime = Time.Now;

        var held = Controls.IsHeld(Fire3) || Controls.IsHeld(Fire1);
        wantsToFireInput = held;
        if (!held)
            (fireIndex, fireInput) = (0, false);
        else if (CountHeldFrame() || isAiming)
            fireInput = true;

        aimInput = Controls.IsDown(Fire2);
        if (freeFireInput)
        {
            freeFireInput = fireInput;
            return;
        }

        var sinceTap = Time.Now - lastAimTapTime;
        freeFireInput = !aimInput && !isAiming && fireInput && sinceTap >= aimTapRange.X && sinceTap <= aimTapRange.Y;
    }

    /// <summary>Scheme C: a short tap of "Fire1" asks to aim; "Fire2" fires at once, from the hip unless "Fire1" is held.</summary>
    private void Hud_C_Update()
    {
        var fire2 = Controls.IsHeld(Fire2);
        if (fire2)
            lastFirePressTime = Time.Now;

        var fire1 = Controls.IsHeld(Fire1);
        aimInput = IsAimTap(RegisterFireTap());
        wantsToFireInput = fire1 || fire2;
        if (!fire1 && !fire2)
        {
            (fireIndex, fireInput, freeFireInput) = (0, false, false);
            return;
        }

        if (CountHeldFrame() || fire2)
        {
            fireInput = true;
            freeFireInput = fire2 && !fire1;
        }
        else
        {
            freeFireInput = false;
        }
    }

    private bool IsAimTap(bool tap) =>
        tap
        && !(isAiming && IsWithin(firePressUpTime - lastFirePressTime, 0f, TapLength))
        && IsWithin(firePressUpTime - firePressDownTime, 0f, TapLength);

    /// <summary>Counts a held frame; true once the hold counts as firing.</summary>
    private bool CountHeldFrame() => fireDuration < ++fireIndex;

    // Times are stamped in single precision, so a tap of exactly the limit may come out a hair over it.
    private static bool IsWithin(float value, float min, float max) => value >= min - 1e-4f && value <= max + 1e-4f;
}
