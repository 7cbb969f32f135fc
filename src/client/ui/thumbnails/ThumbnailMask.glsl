// A thumbnail's picture cut to the outline of its frame, for the pictures that are painted square and meet the frame's rim: the
// skills' within a disc of radius _Disc, the abilities' within the chamfer |x| + |y| <= _Cut, both measured on the picture from its
// middle, with one pixel of soft edge at any scale.
@shader Interface/ThumbnailMask
@queue 3000
@texture _MainTex
@value _Disc 1
@value _Cut 1
@blend alpha
@depthtest off
@depthwrite off
@cull off

@include InterfaceQuad.glsl

#ifndef VERTEX
uniform sampler2D _MainTex;
uniform float _Disc;
uniform float _Cut;

void main()
{
    vec2 p = abs(uv - vec2(0.5));
    float outside = max(length(p) - _Disc, (p.x + p.y - _Cut) * 0.7071);
    float edge = max(fwidth(outside), 1e-5);
    outColor = texture(_MainTex, uv) * tint * clamp(0.5 - outside / edge, 0.0, 1.0);
}
#endif
