#include frame.glsl

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

out vec2 vUv;
out vec4 vColor;

void main()
{
    vUv = uv;
    vColor = vec4(grade(mix(color.rgb, horizon * color.a, fogAt((distance(position, eye) - fogStart) * fogDensity))), color.a);
    gl_Position = viewProjection * vec4(position, 1.0);
}
