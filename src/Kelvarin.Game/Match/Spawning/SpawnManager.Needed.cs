/*
 * Passes this object's own position and forward direction to the callback before returning; the
 * game mode and the team have no effect on the answer.
 */
namespace Kelvarin.Game.Match;

public sealed partial class SpawnManager : NetworkSingleton<SpawnManager>
{
    /// <summary>Answers at once with the manager's own place.</summary>
    public void GetSpawnPoint(Action<SpawnInfo> methodToCall, KelvarinGameManager.GameMode gameMode, Team team) =>
        methodToCall(new SpawnInfo { position = Transform.Position, forward = Transform.Forward });

    public sealed class SpawnInfo
    {
        public Vector3 position;
        public Vector3 forward;
    }
}
