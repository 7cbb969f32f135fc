@shader Test/Shift
@shader Test/Broken BROKEN
@include FullScreen.glsl

#ifdef FRAGMENT
uniform vec4 _Add;

void main()
{
    outColor = texture(_MainTex, uv).brga + _Add;
#ifdef BROKEN
    outColor = nonsense;
#endif
}
#endif
