#include frame.glsl

noperspective in vec3 vRay;

uniform vec4 zenith;
uniform vec4 sunColor;
uniform vec4 cloudColor;
uniform sampler2D clouds;

out vec4 fragment;

void main()
{
    vec3 ray = normalize(vRay);
    float height = max(ray.y, 0.0);
    float low = (1.0 - height) * (1.0 - height);
    vec3 color = mix(zenith.rgb, horizon, low * low);

    vec2 cloud = textureLod(clouds, ray.xz * (0.17 / (height + 0.22)) + vec2(time * 0.002, 0.0), 0.0).rg;
    float cover = cloud.r * min(height * 6.0, 0.92);
    color = mix(color, mix(cloudColor.rgb, color, cloud.g), cover);

    float away = 1.0 - dot(ray, toSun);
    float halo = min(height * 8.0, 1.0) * 0.3 / (1.0 + away * 25.0);
    float disc = min(0.0012 / (away + 1e-5), 1.5) * (1.0 - cover);
    fragment = vec4(grade(color + sunColor.rgb * (halo + disc) * (1.2 - color)), 1.0);
}
