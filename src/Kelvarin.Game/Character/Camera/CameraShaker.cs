namespace Kelvarin.Game.Character;

/// <summary>Shakes its own object, the camera's parent, by overlapping fading shakes of smooth noise.</summary>
public sealed class CameraShaker : Component
{
    /// <summary>Metres and degrees of offset per unit of magnitude.</summary>
    public Vector3 positionInfluence = new(0.15f);
    public Vector3 rotationInfluence = new(1f);

    private readonly List<Shake> shakes = [];

    /// <summary>One shake that swells over the fade-in and dies over the fade-out. Roughness is its frequency.</summary>
    public void ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime) =>
        shakes.Add(new Shake(magnitude, roughness, fadeInTime, fadeOutTime, Rng.Range(0f, 100f)));

    protected override void LateUpdate()
    {
        if (shakes.Count == 0)
            return;

        var sum = Vector3.Zero;
        for (var i = shakes.Count - 1; i >= 0; i--)
        {
            var shake = shakes[i];
            shake.age += Time.Delta;
            if (shake.IsOver)
                shakes.RemoveAt(i);
            else
                sum += shake.Noise() * shake.Strength;
        }

        var (position, angles) = (sum, sum);

        // The sums are unbounded, so the rotation is built from angles rather than added as quaternions.
        Transform.LocalPosition = position * positionInfluence;
        Transform.LocalRotation = Quaternion.Euler(angles * rotationInfluence).Normalized;
    }

    private sealed class Shake(float magnitude, float roughness, float fadeIn, float fadeOut, float seed)
    {
        public float age;

        public bool IsOver => age >= fadeIn + fadeOut;

        public float Strength => magnitude * (age < fadeIn ? age / fadeIn : 1f - (age - fadeIn) / MathF.Max(fadeOut, 1e-3f));

        public Vector3 Noise()
        {
            var t = (age + seed) * roughness;
            return new Vector3(
                MathF.Sin(t * 1.7f) * MathF.Cos(t * 0.9f), MathF.Sin(t * 1.3f + 2f), MathF.Cos(t * 2.1f + 1f) * 0.5f);
        }
    }
}
