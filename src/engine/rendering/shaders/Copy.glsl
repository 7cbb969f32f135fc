@shader Engine/Copy
@include FullScreen.glsl

#ifdef FRAGMENT
void main() { outColor = texture(_MainTex, uv); }
#endif
