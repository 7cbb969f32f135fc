// The game camera's picture in the interface. Unlit/Texture covers whatever lies behind it; Unlit/Transparent lets the pictures
// behind show wherever the camera drew nothing.
@shader Unlit/Texture SOLID
@shader Unlit/Transparent
@queue 3000
@texture _MainTex
@samples _MainTex
@blend alpha
@value _DepthTest 0
@depthtest [_DepthTest]
@depthwrite off
@cull off
@include PictureSamples.glsl

@include InterfaceQuad.glsl

#ifndef VERTEX
uniform PICTURE _MainTex;

void main()
{
    vec4 picture = pictureAt(_MainTex, uv);
#ifdef SOLID
    picture.a = 1.0;
#endif
    outColor = picture * tint;
}
#endif
