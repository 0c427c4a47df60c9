// One triangle that covers the target, on the far plane. Its corners' w is 1, so interpolating in perspective would
// only cost each pixel a division.
uniform mat4 screenToRay;

noperspective out vec2 vUv;
noperspective out vec3 vRay;

void main()
{
    vUv = vec2(gl_VertexID & 2, (gl_VertexID << 1) & 2);
    gl_Position = vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
    vRay = mat3(screenToRay) * gl_Position.xyz;
}
