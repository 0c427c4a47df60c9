/*
 * Turns health changes into screen effects. SingletonAwake subscribes to the world's damage, death
 * and revive signals; their handlers set targets, and Update eases the grey picture, the bar and
 * the number toward them. A hit makes the picture jump to its new strength and restarts the Shake
 * routine, while UpdateHealth just moves the target so that the picture fades. Start must run
 * before the first shake, as it records the rest pose that Shake works from.
 */
namespace Kelvarin.Game.Hud;

/// <summary>
/// The local player's health on screen: bar and number ("Dead" at zero), a grey picture that deepens as health falls
/// and fades back, a short camera shake on each hit, and the death overlay.
/// </summary>
public sealed class Skarn_HudDamageManager : Singleton<Skarn_HudDamageManager>
{
    public float DelayFade = 0.25f;
    public float FadeSpeed = 0.4f;
    public float MinAlpha = 0.4f;
    public Curve? CurveFade;
    public bool AnimateHealthInfo = true;
    public Color MaxHealthColor = Color.White;
    public Color MinHealthColor = Color.White;
    public bool useShake = true;
    public Transform? ShakeObject;
    public Vector3 originPosition;
    public Quaternion originRotation = Quaternion.Identity;
    public float ShakeDecay = 0.002f;
    public float ShakeIntensity = 0.02f;
    public float ShakeAmount = 0.2f;
    public float shakeIntensity;
    public CanvasGroup? m_canvasGroup;
    public Slider? HealthSlider;
    public Label? HealthText;
    public SceneObject? DeathHUD;
    public SceneObject? HealthInfo;
    public float Alpha;
    public float TargetAlpha;
    public float NextDelay;
    /// <summary>
    /// The whole number shown as text; it trails Health and catches up in Update.
    /// </summary>
    public int HealthValue;
    public float Health = 100f, MaxHealth = 100f;
    public ColorGrading? mobileColorGrading;

    /// <summary>
    /// Holds the desaturation, so higher is greyer. Without colour grading it reads 0 and writes
    /// are dropped.
    /// </summary>
    private float Saturation
    {
        get => mobileColorGrading?.Desaturation ?? 0f;
        set
        {
            if (mobileColorGrading is not null)
                mobileColorGrading.Desaturation = value;
        }
    }

    /// <summary>
    /// Call after Start, which sets both health values to 100.
    /// </summary>
    public void SetUp(float health, float maxHealth)
    {
        (Health, MaxHealth, HealthValue) = (health, maxHealth, (int)health);
        Alpha = TargetAlpha = 0f;
        Saturation = 0f;
    }

    public void UpdateHealth(float currentHealth)
    {
        Health = currentHealth;
        TargetAlpha = Desaturation(currentHealth);
    }

    public void OnRevive()
    {
        Alpha = TargetAlpha = 0f;
        Health = MaxHealth;
        HealthValue = (int)MaxHealth;
        Saturation = 0f;
    }

    public void OnDamage(float currentHealth)
    {
        Health = currentHealth;
        // Alpha and target are set together, so the picture jumps: health 25 of 100 gives 0.75 at
        // once.
        Alpha = TargetAlpha = Desaturation(currentHealth);
        Saturation = Alpha;
        // Holds back the fade in Update, so a heal right after a hit does not clear the picture at
        // once.
        NextDelay = Time.Now + DelayFade;
        if (useShake && ShakeObject.Alive is not null)
        {
            // Two shakes at once would both write the same pose. This stops every routine on this
            // component, so another one started here would end at the next hit too.
            StopAllRoutines();
            StartRoutine(Shake());
        }
    }

    public void OnDie() => DeathHUD?.SetActive(true);

    public void ResetDamageHud()
    {
        Alpha = TargetAlpha = 0f;
        Health = MaxHealth;
        Saturation = 0f;
    }

    /// <summary>0 at full health, 1 at none.</summary>
    public float Desaturation(float health) => Scalar.Clamp01(1f - Scalar.Clamp01(health / MaxHealth));

    protected override void SingletonAwake()
    {
        // The signals are still raised while this component is disabled, so each handler checks
        // Enabled itself.
        Listen(HudDamageEvents.Current.onDamage, (Action<float>)(health => { if (Enabled) OnDamage(health); }));
        Listen(HudDamageEvents.Current.onDeath, () => { if (Enabled) OnDie(); });
        Listen(HudDamageEvents.Current.onRevive, () => { if (Enabled) OnRevive(); });
    }

    protected override void Start()
    {
        Health = MaxHealth = 100f;
        mobileColorGrading ??= Camera.Main?.Get<ColorGrading>();
        if (HealthSlider is not null)
            (HealthSlider.Max, HealthSlider.Value) = (MaxHealth, Health);
        if (!AnimateHealthInfo && HealthInfo?.Get<WidgetAnimator>() is { } animator)
            animator.Enabled = false;
        HealthValue = (int)Health;
        if (ShakeObject is null && GameCameraRig.GetInstance()?.shaker is { } shaker)
            ShakeObject = shaker.Transform;
        // Recorded once at rest. Shake offsets from this pose and not from the current one, so a
        // shake cut short by the next hit leaves no drift.
        if (ShakeObject is not null)
            (originPosition, originRotation) = (ShakeObject.LocalPosition, ShakeObject.LocalRotation);
    }

    protected override void Update()
    {
        if (mobileColorGrading is not null && (Alpha != TargetAlpha || Saturation != TargetAlpha) && Time.Now > NextDelay)
        {
            Alpha = Scalar.Lerp(Alpha, TargetAlpha, Time.Delta * 2.5f);
            // Closes the last stretch in one step, since easing would only creep toward the
            // target. Healing from 40 to 100 eases from 0.6 until below 0.2 and then clears;
            // healing from 50 to 60 is a gap of 0.1 and jumps straight away.
            if (MathF.Abs(TargetAlpha - Alpha) < 0.2f)
                Alpha = Saturation = TargetAlpha;
            else
                Saturation = Scalar.Lerp(Saturation, Alpha, Time.Delta * FadeSpeed);
        }

        if (HealthSlider is not null)
        {
            var value = Scalar.Lerp(HealthSlider.Value, Health, Time.Delta * 7f);
            if (value != HealthSlider.Value)
                HealthSlider.Value = value;
            if (HealthSlider.Fill is { } fill)
            {
                var color = MinHealthColor.LerpTo(fill.Color, HealthSlider.Value / MaxHealth);
                if (color != fill.Color)
                    fill.Color = color;
            }
        }

        if (HealthText is null)
            return;

        // Going down, truncation helps: 100 toward 89 at 60 frames a second gives 99.08, shown as
        // 99.
        var next = (int)Scalar.Lerp(HealthValue, Health, Time.Delta * 5f);
        var target = (int)Health;
        // Truncation alone never climbs the last steps: 89 toward 100 at 60 frames a second stays 89.
        if (next == HealthValue && HealthValue < target)
            next = HealthValue + 1;
        HealthValue = next;
        if (Health > 0f)
            HealthText.Show(HealthValue);
        else if (HealthText.Text != "Dead")
            HealthText.Text = "Dead";
    }

    private IEnumerator<Wait> Shake()
    {
        var shaken = ShakeObject!;
        shakeIntensity = ShakeIntensity;
        // Counts in frames, not seconds: 0.02 falling by 0.002 a frame lasts about ten frames.
        while (shakeIntensity > 0f)
        {
            shaken.LocalPosition = originPosition + Rng.InsideUnitSphere * shakeIntensity;
            var jitter = shakeIntensity * ShakeAmount;
            var turned = new Quaternion(
                originRotation.X + Rng.Range(-jitter, jitter),
                originRotation.Y + Rng.Range(-jitter, jitter),
                originRotation.Z + Rng.Range(-jitter, jitter),
                originRotation.W + Rng.Range(-jitter, jitter));
            // Jitter on the separate components leaves a quaternion that is not of unit length,
            // and so not a plain rotation.
            shaken.LocalRotation = Quaternion.Normalize(turned);
            shakeIntensity -= ShakeDecay;
            yield return Wait.Frame;
        }

        (shaken.LocalPosition, shaken.LocalRotation) = (originPosition, originRotation);
    }
}
