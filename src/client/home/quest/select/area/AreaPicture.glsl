// An area's picture in the quest lists as an old print, for an event that returns: its colours drawn by _Age towards their grey
// in the warm _Tone of aged paper. The grey is spread by _Contrast about its middle first, as a print's inks are, so that a pale
// painting by day keeps its shapes rather than fading into one flat tone of the paper.
@shader Interface/AgedPicture
@queue 3000
@texture _MainTex
@value _Age 0.55
@value _Contrast 1.5
@value _Tone 1.08 0.9 0.68 1
@blend alpha
@depthtest off
@depthwrite off
@cull off

@include InterfaceQuad.glsl

#ifndef VERTEX
uniform sampler2D _MainTex;
uniform float _Age;
uniform float _Contrast;
uniform vec4 _Tone;

void main()
{
    vec4 picture = texture(_MainTex, uv) * tint;
    float grey = dot(picture.rgb, vec3(0.299, 0.587, 0.114));
    grey = clamp((grey - 0.5 * picture.a) * _Contrast + 0.5 * picture.a, 0.0, picture.a);
    vec3 aged = min(grey * _Tone.rgb, vec3(picture.a));
    outColor = vec4(mix(picture.rgb, aged, _Age), picture.a);
}
#endif
