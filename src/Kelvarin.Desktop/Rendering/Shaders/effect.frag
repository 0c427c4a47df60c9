in vec2 vUv;
in vec4 vColor;

uniform sampler2D mainTexture;

out vec4 fragment;

void main()
{
    fragment = texture(mainTexture, vUv) * vColor;
}
