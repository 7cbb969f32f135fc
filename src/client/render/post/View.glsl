// The main camera's picture in the interface, with the looks that its post effects left in it.
@shader Main/View
@queue 3000
@texture _MainTex
@samples _MainTex
@value _Blend 1
@blend [_Blend]
@value _DepthTest 0
@depthtest [_DepthTest]
@depthwrite off
@cull off
@include PictureSamples.glsl

@include InterfaceQuad.glsl

#ifndef VERTEX
uniform PICTURE _MainTex;

void main() { outColor = pictureAt(_MainTex, uv) * tint; }
#endif
