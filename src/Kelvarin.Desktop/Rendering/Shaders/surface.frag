// Shadow, fog, tone mapping and grading in one pass: on a software rasteriser every further pass costs milliseconds.
#include frame.glsl
#define VARYING in
#include surface.glsl

uniform sampler2D mainTexture;
uniform sampler2DShadow shadowMap;
uniform sampler3D lightVolume;
uniform vec4 lights[MaxLights * 2];
uniform float coverage;

out vec4 fragment;

float sunlight()
{
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.9, 0.4, 0.0) * shadowTexel;
    vec3 b = vec3(-0.4, 0.9, 0.0) * shadowTexel;
    return 0.25 * (texture(shadowMap, vShadowAt + a) + texture(shadowMap, vShadowAt - a)
        + texture(shadowMap, vShadowAt + b) + texture(shadowMap, vShadowAt - b));
#else
    return texture(shadowMap, vShadowAt);
#endif
}

vec3 lamp(int index)
{
    vec3 toLamp = lights[index * 2].xyz - vPosition;
    float squared = dot(toLamp, toLamp) + 1e-4;
    float reach = max(1.0 - squared * lights[index * 2].w, 0.0);
    float facing = max(dot(vNormal, toLamp) * inversesqrt(squared) * 0.85 + 0.15, 0.0);
    return lights[index * 2 + 1].rgb * (reach * reach * reach * facing);
}

vec3 lit(vec3 pattern)
{
    vec3 lamplight = vec3(0.0);
    float openness = 1.0;
#ifdef BAKED_LIGHT
    vec4 baked = textureLod(lightVolume, vVolumeAt, 0.0);
    lamplight = baked.rgb * baked.rgb * 4.0;
    openness = baked.a;
#endif
#ifdef FIRST_LIGHT
    lamplight += lamp(0);
#endif
#ifdef MORE_LIGHTS
    lamplight += lamp(1) + lamp(2) + lamp(3);
#elif defined(SECOND_LIGHT)
    lamplight += lamp(1);
#endif
    vec3 light = (vShaded * openness + vSunlit * (sunlight() * (0.6 + 0.4 * openness)) + vAlbedo * lamplight) * pattern * pattern;
    // A soft shoulder, then a gamma of 2.
    return sqrt(light * inversesqrt(1.0 + light * light));
}

void main()
{
    vec4 pattern = vec4(1.0);
#ifdef TEXTURED
    pattern = max(texture(mainTexture, vUv), vBare);
#endif
#ifdef UNLIT
    vec3 shown = vPaint.rgb * pattern.rgb;
#else
    vec3 shown = lit(pattern.rgb);
#endif
#ifdef BLENDED
    float alpha = pattern.a * coverage;
    fragment = vec4(grade(mix(shown, horizon * alpha, fogAt(vFogDepth))), alpha) * vPaint.a;
#else
    fragment = vec4(grade(mix(shown, horizon, fogAt(vFogDepth))), 1.0);
#endif
}
