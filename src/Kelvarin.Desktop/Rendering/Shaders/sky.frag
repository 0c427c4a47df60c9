#include frame.glsl

in vec2 vUv;

uniform mat4 screenToRay;
uniform vec4 zenith;
uniform vec4 sunColor;
uniform vec4 cloudColorCover;
uniform sampler2D clouds;

out vec4 fragment;

void main()
{
    vec3 ray = normalize((screenToRay * vec4(vUv * 2.0 - 1.0, 1.0, 0.0)).xyz);
    float height = max(ray.y, 0.0);
    float low = (1.0 - height) * (1.0 - height);
    vec3 color = mix(zenith.rgb, horizon, low * low);

    vec2 cloud = textureLod(clouds, ray.xz / (height + 0.22) * 0.17 + vec2(time * 0.002, 0.0), 0.0).rg;
    float edge = 0.72 - 0.42 * cloudColorCover.a;
    float cover = smoothstep(edge, edge + 0.13, cloud.r) * min(height * 6.0, 0.9);
    float shade = clamp((cloud.g - edge) * 2.2, 0.0, 0.45);

    float away = 1.0 - dot(ray, toSun);
    float halo = 0.3 / (1.0 + away * 25.0) * min(height * 8.0, 1.0) + 0.5 / (1.0 + away * 900.0);
    color = mix(color, mix(cloudColorCover.rgb, color * 0.85, shade), cover);
    color += sunColor.rgb * (halo + clamp(5.0 - away * 12000.0, 0.0, 1.0) * (1.0 - cover)) * (1.2 - color);
    fragment = vec4(grade(color), 1.0);
}
