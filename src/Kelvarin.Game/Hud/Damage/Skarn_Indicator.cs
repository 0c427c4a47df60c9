namespace Kelvarin.Game.Hud;

/// <summary>One damage-direction indicator: an arrow on a circle round the screen's middle that fades after a while.</summary>
public sealed class Skarn_Indicator : Component
{
    public SceneObject? Sender;
    public DamageIndicatorInfo? Info;

    /// <summary>Alpha over a time that runs from 1 down to 0.</summary>
    public Curve FadeCurve = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>The arrow's image.</summary>
    public Image? m_Sprite;

    public Label? DistanceText;
    public required CanvasGroup Alpha;
    public WidgetAnimator? Animater;
    public DamageIndicatorManager? Manager;
    public Transform? m_Transform;

    private float turned = float.NaN;

    public void GetInfo(DamageIndicatorInfo info, DamageIndicatorManager manager, bool update)
    {
        (Info, Manager) = (info, manager);
        Sender = info.Sender;
        if (m_Sprite is not null)
        {
            m_Sprite.Widget.SizeDelta = info.Size;
            m_Sprite.Color = info.Color;
        }

        if (Transform.Children.Count > 0 && Transform.Children[0].SceneObject.Get<Widget>() is { } pivot)
            pivot.AnchoredPosition = new Vector2(0f, info.PivotSize);

        DistanceText?.SceneObject.SetActive(info.ShowDistance);
        if (update)
            StopAllRoutines();

        // A copy back from the pool comes with the alpha its last fade left.
        Alpha.Alpha = 1f;
        Animater?.Play("IndicatorPush", 0f);
        StartRoutine(Fade());
    }

    public void UpdateDistance(float distance)
    {
        if (Info is not { ShowDistance: true } || DistanceText is not { SceneObject.IsActive: true })
            return;

        DistanceText.Text = (int)distance + "m";
    }

    public void Remove()
    {
        Alpha.Alpha = 0f;
        Manager?.RemoveIndicator(this);
        PoolManager.Despawn(SceneObject);
    }

    /// <summary>Turns the indicator about the screen's middle; writes nothing when the angle is the same.</summary>
    public void TurnTo(float degrees)
    {
        if (degrees == turned)
            return;

        turned = degrees;
        (m_Transform ??= Transform).LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }

    protected override void OnDisabled()
    {
        Alpha.Alpha = 0f;
        Manager?.RemoveIndicator(this);
    }

    private IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(Info?.TimeToShow ?? 0f);
        var time = 1f;
        while (true)
        {
            if (Alpha.Alpha <= 0f)
            {
                Manager?.RemoveIndicator(this);
                PoolManager.Despawn(SceneObject);
                yield break;
            }

            Alpha.Alpha = FadeCurve.Evaluate(time);
            time -= Time.Delta;
            yield return Wait.Frame;
        }
    }
}
