namespace Kelvarin.Game.Weapons;

/// <summary>Pushes the camera rig's look up and sideways for each shot, then eases it back to where the player aimed.</summary>
public sealed class Recoil : Singleton<Recoil>
{
    public GameCameraRig? gameCameraRig;
    public float recStrengthY, recStrengthX;
    public bool isRecoil, isResetSet;
    public int recoilstep;

    /// <summary>Pitch and yaw pushed and not yet returned.</summary>
    public float CurrentRecoilY, CurrentRecoilX;

    /// <summary>The current recovery per step.</summary>
    public float resety, resetx;

    /// <summary>Physics steps over which one kick is spread.</summary>
    public int RecoilSmoothness = 3;

    public float MaxYRecoil = 2f;

    /// <summary>The selected gun's recoil.</summary>
    public float StrengthY = 1f, StrengthX = 1f;

    /// <summary>Track the pushed amounts and return them.</summary>
    public bool AimReset = true;

    public float ResetSpeedStrength = 0.1f;

    /// <summary>Growth of the recovery step after each step.</summary>
    public float ResetSpeedIncrement = 1.1f;

    /// <summary>Tuning and progression values that nothing reads.</summary>
    public float StrengthYProgressTo = 1f, StrengthXProgressTo = 1f, ResetSpeedIncrementProgressTo = 2f;
    public int ShootCounter;
    public float XPPerShot = 1f, XPPerHit = 5f;
    public List<float> XPLevels = [];

    public void updateRecoil(float xStrength)
    {
        var r = Rng.Range(0.5f, 1f);
        var horizontal = Rng.Range(0f, 1f) > 0.5f ? -r * xStrength : r * xStrength;
        doRecoil(horizontal, Rng.Range(0.8f, 1f));
    }

    public void SetRecoil(float x, float y) => (StrengthX, StrengthY) = (x, y);

    public void doRecoil(float RecX, float RecY)
    {
        (isRecoil, isResetSet) = (true, false);

        // What is still owed is divided by the maximum before it is taken from it.
        recStrengthY = AimReset ? (MaxYRecoil - CurrentRecoilY / MaxYRecoil) * RecY : RecY;
        recStrengthX = RecX;
        resety = resetx = ResetSpeedStrength;
    }

    public float GetRecoilStrengthX() => StrengthX;

    public float GetRecoilStrengthY() => StrengthY;

    public float GetResetSpeed() => ResetSpeedIncrement;

    protected override void SingletonAwake()
    {
        gameCameraRig = Transform.Root.SceneObject.Get<GameCameraRig>();
        if (!gameCameraRig)
            Log.Warning("No camera found!");
    }

    protected override void PhysicsUpdate()
    {
        if (!gameCameraRig)
            return;

        ApplyKick(gameCameraRig);
        if (AimReset && !isRecoil && (CurrentRecoilX != 0f || CurrentRecoilY != 0f))
            Recover(gameCameraRig);
    }

    private void ApplyKick(GameCameraRig rig)
    {
        if (isRecoil && recoilstep < RecoilSmoothness)
        {
            var dy = StrengthY * recStrengthY / RecoilSmoothness;
            var dx = StrengthX * recStrengthX / RecoilSmoothness;
            (rig.newY, rig.newX) = (rig.newY - dy, rig.newX + dx);
            if (AimReset)
                (CurrentRecoilY, CurrentRecoilX) = (CurrentRecoilY + dy, CurrentRecoilX + dx);

            recoilstep++;
            return;
        }

        (isRecoil, recoilstep) = (false, 0);
        if (isResetSet)
            return;

        isResetSet = true;
        resety = resetx = ResetSpeedStrength;
    }

    private void Recover(GameCameraRig rig)
    {
        if (CurrentRecoilY - resety < 0f)
        {
            rig.newY += CurrentRecoilY;
            CurrentRecoilY = resety = 0f;
        }
        else if (CurrentRecoilY > 0f)
        {
            rig.newY += resety;
            CurrentRecoilY -= resety;
            resety *= ResetSpeedIncrement;
        }

        if (CurrentRecoilX > 0f)
        {
            if (CurrentRecoilX - resetx < 0f)
            {
                rig.newX -= CurrentRecoilX;
                CurrentRecoilX = 0f;
                return;
            }

            CurrentRecoilX -= resetx;
            rig.newX -= resetx;
            resetx *= ResetSpeedIncrement;
        }

        if (CurrentRecoilX >= 0f)
            return;

        if (CurrentRecoilX + resetx > 0f)
        {
            rig.newX -= CurrentRecoilX;
            CurrentRecoilX = 0f;
        }
        else
        {
            CurrentRecoilX += resetx;
            rig.newX += resetx;
            resetx *= ResetSpeedIncrement;
        }
    }
}
