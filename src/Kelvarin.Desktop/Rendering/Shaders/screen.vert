// One triangle that covers the target, on the far plane.
uniform mat4 screenToRay;

out vec2 vUv;
out vec3 vRay;

void main()
{
    vUv = vec2(gl_VertexID & 2, (gl_VertexID << 1) & 2);
    gl_Position = vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
    vRay = mat3(screenToRay) * gl_Position.xyz;
}
