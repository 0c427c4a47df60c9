// Finds which way an edge runs through each pixel, and blurs along it.
noperspective in vec2 vUv;

uniform sampler2D scene;
uniform vec2 size;

out vec4 fragment;

// Green stands in for brightness. Unfiltered reads cost a software rasteriser a third of filtered ones.
float brightness(ivec2 pixel)
{
    return texelFetch(scene, pixel, 0).g;
}

void main()
{
    ivec2 pixel = ivec2(clamp(vUv * size, vec2(1.0), size - 1.5));
    float rising = brightness(pixel + ivec2(-1, -1)) - brightness(pixel + ivec2(1, 1));
    float falling = brightness(pixel + ivec2(1, -1)) - brightness(pixel + ivec2(-1, 1));
    vec2 along = vec2(falling + rising, falling - rising);
    float contrast = max(abs(along.x), abs(along.y));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.06), -2.5, 2.5) * clamp(contrast * 5.0 - 0.25, 0.0, 0.4) / size;
    fragment = (textureLod(scene, vUv + along, 0.0) + textureLod(scene, vUv - along, 0.0)) * 0.5;
}
