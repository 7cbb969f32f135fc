// A copy of the main camera's picture as it is shown, for a still that is shown later.
@shader Main/ViewCopy
@include FullScreen.glsl
@include ShownPicture.glsl

#ifdef FRAGMENT
void main() { outColor = shownPicture(_MainTex, uv); }
#endif
