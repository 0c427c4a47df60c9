#include frame.glsl
#include placement.glsl

layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec3 finish;

uniform vec4 tint;
uniform vec4 tilingGlossGlow;

out vec3 vPosition;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;
flat out vec3 vGlossGlowBare;

void main()
{
    mat3x4 rows = placement();
    vPosition = vec4(position, 1.0) * rows;

    // Cofactors keep normals square to the surface under uneven scale; the sign undoes a mirror.
    mat3 cofactors = mat3(cross(rows[1].xyz, rows[2].xyz), cross(rows[2].xyz, rows[0].xyz), cross(rows[0].xyz, rows[1].xyz));
    vNormal = normalize(normal * cofactors) * sign(dot(rows[0].xyz, cofactors[0]));

    vUv = uv * tilingGlossGlow.xy;
    vColor = color * vec4(mix(tint.rgb, vec3(1.0), finish.z), tint.a);
    vGlossGlowBare = vec3(min(finish.xy + tilingGlossGlow.zw * (1.0 - finish.z), 1.0), finish.z);
    gl_Position = viewProjection * vec4(vPosition, 1.0);
}
