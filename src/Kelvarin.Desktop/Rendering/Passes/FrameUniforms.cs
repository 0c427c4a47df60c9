/*
 * Gathers one shot's camera, sun, fog, sky and light volume values for the shaders, filling the
 * spare fourth component of most vectors with a scalar. Everything is read once, at construction,
 * so the shadow map must already be updated for this shot. Field order is the memory layout.
 */
using System.Runtime.InteropServices;

namespace Kelvarin.Desktop.Rendering;

/// <summary>The uniform block of frame.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameUniforms(Shot shot, ShadowMap shadows)
{
    public readonly Matrix4x4 ViewProjection = shot.View.ViewProjection;
    public readonly Matrix4x4 WorldToShadow = shadows.WorldToTexture;
    public readonly Vector4 EyeDesaturation = new(shot.View.Position, shot.Desaturation);
    /// <summary>
    /// In metres, so it grows with coarser texels: at 0.05 m each, 0.095 with soft shadows,
    /// otherwise 0.06.
    /// </summary>
    public readonly Vector4 ToSunShadowOffset = new(shot.ToSun, shadows.TexelMetres * (shot.Quality.SoftShadows ? 1.9f : 1.2f));
    public readonly Vector4 SunLightShadowTexel = new(
        shot.Lighting.SunColor.Linear * shot.Lighting.SunIntensity, 1f / shadows.Size);
    public readonly Vector4 SkyLightFogStart = new(shot.Lighting.SkyAmbient.Linear, shot.Lighting.FogStart);
    public readonly Vector4 GroundLightFogDensity = new(shot.Lighting.GroundAmbient.Linear, shot.Lighting.FogDensity);
    public readonly Vector4 HorizonExposure = shot.Lighting.Horizon.WithAlpha(shot.Lighting.Exposure).ToVector4();
    public readonly Vector4 VolumeOriginCell = new(shot.Scenery.Light.Area.Min, shot.Scenery.Light.CellSize);
    /// <summary>
    /// Reciprocal size turns an offset from the volume's minimum corner into 0..1: 5 m along a 20 m
    /// side gives 0.25.
    /// </summary>
    public readonly Vector4 VolumeScaleTime = new(Vector3.One / shot.Scenery.Light.Area.Size, Time.Now);
}
