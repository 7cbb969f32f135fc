// The start of a shader for copies: the source is _MainTex, and uv runs over the destination.
@cull off
@depthtest off
@depthwrite off
@texture _MainTex

uniform sampler2D _MainTex;
@include FullScreenVertex.glsl
