// Light, fog, tone mapping and grading in one pass: on a software rasteriser every further pass costs milliseconds.
#include frame.glsl

in vec3 vPosition;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;
flat in vec3 vGlossGlowBare;

uniform sampler2D mainTexture;
uniform sampler2DShadow shadowMap;
uniform sampler3D lightVolume;
uniform vec2 litCoverage;
uniform int lightCount;
uniform vec4 lights[MaxLights * 2];

out vec4 fragment;

float sunlightAt(vec3 normal)
{
    vec3 at = (worldToShadow * vec4(vPosition + normal * shadowOffset, 1.0)).xyz;
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.9, 0.4, 0.0) * shadowTexel;
    vec3 b = vec3(-0.4, 0.9, 0.0) * shadowTexel;
    return 0.25 * (texture(shadowMap, at + a) + texture(shadowMap, at - a) + texture(shadowMap, at + b) + texture(shadowMap, at - b));
#else
    return texture(shadowMap, at);
#endif
}

vec3 lampLight(vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lightCount; i++)
    {
        vec3 toLamp = lights[i * 2].xyz - vPosition;
        float squared = dot(toLamp, toLamp) + 1e-4;
        float reach = max(1.0 - squared * lights[i * 2].w, 0.0);
        float facing = max(dot(normal, toLamp) * inversesqrt(squared) * 0.85 + 0.15, 0.0);
        sum += lights[i * 2 + 1].rgb * (reach * reach * reach * facing);
    }
    return sum;
}

void main()
{
    vec4 paint = vColor;
#ifdef TEXTURED
    paint *= mix(texture(mainTexture, vUv), vec4(1.0), vGlossGlowBare.z);
#endif
    vec3 albedo = paint.rgb * paint.rgb;
    vec3 normal = vNormal * (inversesqrt(dot(vNormal, vNormal)) * (gl_FrontFacing ? 1.0 : -1.0));
    vec3 toEye = eye - vPosition;
    float distance = length(toEye);
    toEye *= 1.0 / distance;

    vec4 baked = textureLod(lightVolume, (vPosition + normal * volumeCell - volumeOrigin) * volumeScale, 0.0);
    vec3 ambient = mix(groundLight, skyLight, normal.y * 0.5 + 0.5) * baked.a + baked.rgb * baked.rgb * 4.0 + lampLight(normal);
    float facingSun = dot(normal, toSun);
    // Some light from the side away from the sun, so that two shaded walls still differ.
    ambient *= 1.0 + 0.12 * dot(normal.xz, vec2(toSun.z - toSun.x, -toSun.x - toSun.z));
    vec3 sun = sunLight * (max(facingSun, 0.0) * sunlightAt(normal) * (0.6 + 0.4 * baked.a));

    float gloss = vGlossGlowBare.x;
    float highlight = max(dot(normal, normalize(toSun + toEye)), 0.0);
    highlight /= mix(12.0, 120.0, gloss) * (1.0 - highlight) + highlight;
    float grazing = 1.0 - max(dot(normal, toEye), 0.0);
    vec3 shine = (sun * highlight * highlight * 0.9 + ambient * (0.03 + 0.3 * grazing * grazing * grazing)) * gloss;

    vec3 light = (albedo * mix(ambient + sun, vec3(3.0), vGlossGlowBare.y) + shine) * exposure;
    vec3 shown = sqrt(light * inversesqrt(1.0 + light * light));
    shown = mix(paint.rgb, shown, litCoverage.x);
    shown = mix(shown, horizon * litCoverage.y, fogAt(distance) * (1.0 - 0.6 * vGlossGlowBare.y));
    fragment = vec4(grade(shown) * vColor.a, paint.a * litCoverage.y);
}
