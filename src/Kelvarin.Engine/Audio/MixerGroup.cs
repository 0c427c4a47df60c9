namespace Kelvarin.Engine.Audio;

/// <summary>A gain shared by the sources routed to it.</summary>
public sealed record MixerGroup(string Name, float Volume = 1f);
