/*
 * Sets a node's local Euler angles, or adds to them component by component.
 */
namespace Kelvarin.Game.Tools;

public static class QuaternionUtil
{
    public static void RotateByLocalEuler(Transform node, Vector3 eulerAnglesPlus) => node.LocalEulerAngles += eulerAnglesPlus;

    public static void SetLocalEuler(Transform node, Vector3 eulerAngles) => node.LocalEulerAngles = eulerAngles;
}
