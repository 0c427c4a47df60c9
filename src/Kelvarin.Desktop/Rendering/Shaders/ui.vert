layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec2 screenSize;

noperspective out vec2 vUv;
noperspective out vec4 vColor;

void main()
{
    vUv = uv;
    vColor = color;
    gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
}
