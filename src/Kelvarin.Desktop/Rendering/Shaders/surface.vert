// Sun and sky are worked out here, for each vertex. On flat faces that is exact, and on a software rasteriser every
// instruction saved for each pixel counts.
#include frame.glsl
#include placement.glsl
#define VARYING out
#include surface.glsl

layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec3 finish;

uniform vec4 tint;
uniform vec4 tilingGlossGlow;

void main()
{
    mat3x4 rows = placement();
    vPosition = vec4(position, 1.0) * rows;
    gl_Position = viewProjection * vec4(vPosition, 1.0);

    // Cofactors keep normals square to the surface under uneven scale; the sign undoes a mirror.
    mat3 cofactors = mat3(cross(rows[1].xyz, rows[2].xyz), cross(rows[2].xyz, rows[0].xyz), cross(rows[0].xyz, rows[1].xyz));
    vNormal = normalize(normal * cofactors) * sign(dot(rows[0].xyz, cofactors[0]));

    vBare = finish.z;
    vUv = uv * tilingGlossGlow.xy;
    vPaint = color * vec4(mix(tint.rgb, vec3(1.0), vBare), tint.a);
    vec2 glossGlow = min(finish.xy + tilingGlossGlow.zw * (1.0 - vBare), 1.0);
    vec3 albedo = vPaint.rgb * vPaint.rgb;
    vAlbedo = albedo * exposure;

    // Walls differ a little by their heading, so that two in the shade still show their corner.
    vec3 ambient = mix(groundLight, skyLight, vNormal.y * 0.5 + 0.5);
    ambient *= 1.0 + 0.12 * dot(vNormal.xz, vec2(toSun.z - toSun.x, -toSun.x - toSun.z));
    vec3 toEye = normalize(eye - vPosition);
    float grazing = 1.0 - abs(dot(vNormal, toEye));
    float sheen = (0.03 + 0.25 * grazing * grazing * grazing) * glossGlow.x;
    float highlight = max(dot(vNormal, normalize(toSun + toEye)), 0.0);
    highlight /= mix(8.0, 40.0, glossGlow.x) * (1.0 - highlight) + highlight;
    vShaded = mix(ambient * (albedo + sheen), albedo * 4.0, glossGlow.y) * exposure;
    vSunlit = sunLight * (albedo + highlight * highlight * 0.7 * glossGlow.x) * (max(dot(vNormal, toSun), 0.0) * exposure);

    vShadowAt = (worldToShadow * vec4(vPosition + vNormal * shadowOffset, 1.0)).xyz;
    vVolumeAt = (vPosition + vNormal * volumeCell - volumeOrigin) * volumeScale;
    vFogDepth = (gl_Position.w - fogStart) * fogDensity * (1.0 - 0.7 * glossGlow.y);
}
