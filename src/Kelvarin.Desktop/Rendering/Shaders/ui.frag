noperspective in vec2 vUv;
noperspective in vec4 vColor;

uniform sampler2D mainTexture;

out vec4 fragment;

void main()
{
#ifdef TEXTURED
    fragment = texture(mainTexture, vUv) * vColor;
#else
    fragment = vColor;
#endif
}
