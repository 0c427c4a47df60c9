// Rectangles of the target, two triangles each, without a vertex buffer.
const vec2 Corners[6] = vec2[](vec2(0, 0), vec2(0, 1), vec2(1, 1), vec2(0, 0), vec2(1, 1), vec2(1, 0));

uniform vec4 patches[64];

void main()
{
    vec4 area = patches[gl_VertexID / 6];
    gl_Position = vec4(mix(area.xy, area.zw, Corners[gl_VertexID % 6]), 0.0, 1.0);
}
