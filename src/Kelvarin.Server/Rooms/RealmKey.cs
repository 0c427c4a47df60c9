namespace Kelvarin.Server.Rooms;

/// <summary>What players must have in common to meet.</summary>
internal readonly record struct RealmKey(string AppId, string GameVersion, string Region);
