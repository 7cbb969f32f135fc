// The main camera's post effects that need a copy: pass 5 copies the picture into the quarter-size target that is then blurred.
// The depth of field and the colour grade are drawn where the picture is shown (ShownPicture.glsl).
@shader Main/PostEffect
@include FullScreen.glsl
@pass 5 COPY

#ifdef FRAGMENT
void main() { outColor = texture(_MainTex, uv); }
#endif
