namespace Kelvarin.Game.Hud;

/// <summary>
/// Places the damage-direction indicators round the screen's middle, each turned toward whoever dealt the damage as
/// seen from the local body. One indicator per sender: a second hit refreshes it.
/// </summary>
public sealed class DamageIndicatorManager : Singleton<DamageIndicatorManager>
{
    /// <summary>A widget at the screen's middle; indicators go under it.</summary>
    public Widget? indicatorRoot;

    /// <summary>Builds one indicator: a root with a <see cref="Skarn_Indicator"/>.</summary>
    public Template? indicatorTemplate;

    /// <summary>Colour, size, time and distance of the indicators that <see cref="Point"/> makes.</summary>
    public DamageIndicatorInfo defaults = new();

    /// <summary>The local player's body; the camera's place when unset.</summary>
    public Transform? localTransform;

    public List<Skarn_Indicator> Indicators { get; } = [];

    public void SetLocalTransform(Transform? body) => localTransform = body;

    /// <summary>Points an indicator from the local body toward <paramref name="from"/>.</summary>
    public Skarn_Indicator? Point(int id, Vector3 from, SceneObject? sender = null)
    {
        var info = defaults.Copy();
        (info.Id, info.Direction, info.Sender) = (id, from, sender);
        return AddIndicator(info);
    }

    /// <summary>Refreshes the sender's indicator when it has one, otherwise takes a new one from the pool.</summary>
    public Skarn_Indicator? AddIndicator(DamageIndicatorInfo info)
    {
        foreach (var shown in Indicators)
        {
            if (shown.Info?.Id != info.Id)
                continue;

            shown.GetInfo(info, this, true);
            Turn(shown);
            return shown;
        }

        if (indicatorTemplate is null || indicatorRoot is null)
            return null;

        var copy = PoolManager.GetInstance()
            ? PoolManager.Spawn(indicatorTemplate, Vector3.Zero, Quaternion.Identity, setAactive: false)
            : indicatorTemplate.Instantiate();
        copy.SetActive(false);
        copy.Transform.SetParent(indicatorRoot.Transform, keepWorldPose: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        var indicator = copy.Get<Skarn_Indicator>()
            ?? throw new InvalidOperationException($"Indicator template {indicatorTemplate.Name} has no {nameof(Skarn_Indicator)}.");
        copy.SetActive(true);
        Indicators.Add(indicator);
        indicator.GetInfo(info, this, false);
        Turn(indicator);
        return indicator;
    }

    public void RemoveIndicator(Skarn_Indicator indicator) => Indicators.Remove(indicator);

    /// <summary>Takes every indicator away at once, as at death and respawn.</summary>
    public void ResetIndicators()
    {
        for (var i = Indicators.Count - 1; i >= 0; i--)
            Indicators[i].Remove();
        Indicators.Clear();
    }

    /// <summary>Degrees about the screen's normal, counter-clockwise, from straight up to the source.</summary>
    public float AngleTo(Vector3 source)
    {
        var camera = Camera.Main;
        var origin = localTransform.Alive ?? camera?.Transform;
        if (origin is null)
            return 0f;

        var facing = (camera?.Transform ?? origin).Forward.Flat;
        var toSource = (source - origin.Position).Flat;
        if (facing.LengthSquared() < 1e-8f || toSource.LengthSquared() < 1e-8f)
            return 0f;

        var cross = facing.Z * toSource.X - facing.X * toSource.Z;
        var dot = facing.X * toSource.X + facing.Z * toSource.Z;
        return -MathF.Atan2(cross, dot) * (180f / MathF.PI);
    }

    protected override void LateUpdate()
    {
        foreach (var indicator in Indicators)
            Turn(indicator);
    }

    private void Turn(Skarn_Indicator indicator)
    {
        if (indicator.Info is not { } info)
            return;

        if (info.Sender.Alive is { } sender)
            info.Direction = sender.Transform.Position;
        indicator.TurnTo(MathF.Round(AngleTo(info.Direction), 1));
        if (info.ShowDistance && (localTransform.Alive ?? Camera.Main?.Transform) is { } origin)
            indicator.UpdateDistance(Vector3.Distance(origin.Position, info.Direction));
    }
}
