// Stretches the scene over the window, blurring along the edges that it finds if asked to.
in vec2 vUv;

uniform sampler2D scene;
uniform vec2 texel;

out vec4 fragment;

vec3 at(vec2 offset)
{
    return textureLod(scene, vUv + offset * texel, 0.0).rgb;
}

void main()
{
#ifdef SMOOTH_EDGES
    // Each corner sample averages four pixels. Green stands in for brightness.
    float a = at(vec2(-0.5, -0.5)).g;
    float b = at(vec2(0.5, -0.5)).g;
    float c = at(vec2(-0.5, 0.5)).g;
    float d = at(vec2(0.5, 0.5)).g;
    vec2 along = vec2(a + b - c - d, b + d - a - c);
    float contrast = max(abs(along.x), abs(along.y));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.02), -3.0, 3.0) * (0.35 * smoothstep(0.03, 0.09, contrast));
    fragment = vec4((at(along) + at(-along)) * 0.5, 1.0);
#else
    fragment = vec4(at(vec2(0.0)), 1.0);
#endif
}
