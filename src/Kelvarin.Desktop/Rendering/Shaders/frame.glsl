// What every scene shader knows. Mirrors FrameUniforms.
const int MaxLights = 4;

layout(std140) uniform Frame
{
    mat4 viewProjection;
    mat4 worldToShadow;
    vec3 eye;           float desaturation;
    vec3 toSun;         float shadowOffset;
    vec3 sunLight;      float shadowTexel;
    vec3 skyLight;      float fogStart;
    vec3 groundLight;   float fogDensity;
    vec3 horizon;       float exposure;
    vec3 volumeOrigin;  float volumeCell;
    vec3 volumeScale;   float time;
};

vec3 grade(vec3 color)
{
    return mix(color, vec3(dot(color, vec3(0.3, 0.59, 0.11))), desaturation);
}

// The depth is 1 where the fog is half thick.
float fogAt(float depth)
{
    depth = max(depth, 0.0);
    return depth / (depth + 1.0);
}
