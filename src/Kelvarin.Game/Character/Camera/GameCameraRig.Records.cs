namespace Kelvarin.Game.Character;

public sealed partial class GameCameraRig
{
    public sealed class CameraSettings
    {
        /// <summary>The camera's place in the pivot's space.</summary>
        public Vector3 currentOffset;

        public Vector3 cachedOffset;

        /// <summary>Pitch limits, in degrees.</summary>
        public float minClampAngle = -30f, maxClampAngle = 70f;

        /// <summary>Share of the way to the wanted look per thirtieth of a second; below 1.</summary>
        public float rotationSpeed = 15f;

        public float defaultSensitivity = 1f;
        public float aimSensitivity = 1f;
        public float freeFireSensitivity = 1f;

        /// <summary>Radius of the wall check.</summary>
        public float maxCheckDist = 0.1f;

        public float hidwMeshWhenDistance = 0.5f;
    }

    public sealed class MovementSettings
    {
        /// <summary>Share of the way to the target per thirtieth of a second; below 1.</summary>
        public float movementLerpSpeed = 50f;

        public float movementAimLerpSpeed = 50f;
        public float offsetLerpSpeed = 10f;
        public float currentOffsetLerpSpeed = 15f;

        public void ResetSpeed() => currentOffsetLerpSpeed = offsetLerpSpeed;
    }

    public sealed class KickSettings
    {
        public float cameraAxisLerpSpeed = 10f;
        public float kickAmount = 1f;
        public float currentKickAmount;

        /// <summary>Seconds.</summary>
        public float reduceKickWaitTime = 0.05f, reduceKickCountWaitTime = 0.05f;

        public float reduceKickSpeed = 0.3f;
    }

    public sealed class BobSettings
    {
        /// <summary>Radians.</summary>
        public float timer;

        /// <summary>Radians per control step.</summary>
        public float bobbingSpeed = 0.18f;

        public float bobbingAmount = 0.2f;

        /// <summary>Degrees of roll at rest.</summary>
        public float midpoint = 2f;
    }

    /// <summary>The camera points on the character model.</summary>
    public sealed class CharacterPosition
    {
        public Transform? BasePosition, AimPosition, ScopePosition;
        public bool usingScope;

        public void SetPosition(Transform? basePosition, Transform? aimPosition = null, Transform? scopePosition = null)
        {
            BasePosition = basePosition;
            AimPosition = aimPosition ?? AimPosition;
            ScopePosition = scopePosition ?? ScopePosition;
        }

        public Transform? GetPosition(CameraCharacterPosition position) =>
            position == CameraCharacterPosition.AimPosition && AimPosition is not null
                ? usingScope && ScopePosition is not null ? ScopePosition : AimPosition
                : BasePosition;
    }
}
