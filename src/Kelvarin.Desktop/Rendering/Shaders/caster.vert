#include placement.glsl

uniform mat4 sunProjection;

void main()
{
    gl_Position = sunProjection * vec4(vec4(position, 1.0) * placement(), 1.0);
}
