namespace Kelvarin.Game.Ai;

/// <summary>One blow of a bot: what kind, how much, where it landed, who dealt it and who took it.</summary>
public sealed record BotDamage(string damageType, int damageValue, Vector3 hitPosition, Transform? sender, Transform? receiver);
