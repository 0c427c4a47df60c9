namespace Kelvarin.Protocol.Rooms;

/// <summary>A view's id holds its owner's actor number above a serial; scene views have owner 0.</summary>
public static class ViewIds
{
    public const int MaxSerial = ushort.MaxValue;

    public static int Of(int owner, int serial) => owner << 16 | serial;

    public static int OwnerOf(int viewId) => viewId >>> 16;

    public static bool IsScene(int viewId) => OwnerOf(viewId) == 0;
}
