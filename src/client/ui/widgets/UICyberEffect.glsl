// An interface picture seen through a screen: scan lines from _CyberTex and noise from _CyberTex2 slide over it in _CyberColor.
// _CyberParam: x and y slide the lines across and up, w is their size; _CyberParam2 does the same for the noise.
@shader Interface/Cyber
@queue 3000
@texture _MainTex
@texture _CyberTex
@texture _CyberTex2
@value _CyberColor 0.498 0.941 0.498 1
@value _CyberParam 0 0 0 0.06
@value _CyberParam2 0 0 0 0.03
@blend alpha
@depthtest off
@depthwrite off
@cull off

@include InterfaceQuad.glsl

#ifndef VERTEX
uniform sampler2D _MainTex;
uniform sampler2D _CyberTex;
uniform sampler2D _CyberTex2;
uniform vec4 _CyberColor;
uniform vec4 _CyberParam;
uniform vec4 _CyberParam2;

void main()
{
    vec4 picture = texture(_MainTex, uv) * tint;
    vec2 lineUv = vec2(uv.x + _CyberParam.x, uv.y / max(_CyberParam.w, 0.001) + _CyberParam.y);
    vec2 noiseUv = vec2(uv.x / max(_CyberParam2.w, 0.001) + _CyberParam2.x, uv.y + _CyberParam2.y);
    // The lines repeat however their texture wraps.
    float line = texture(_CyberTex, fract(lineUv)).r;
    float noise = texture(_CyberTex2, fract(noiseUv)).r;
    vec3 glow = _CyberColor.rgb * (0.35 + 0.65 * line) * (0.8 + 0.4 * noise);
    outColor = vec4(mix(picture.rgb, glow * picture.a, 0.45 * _CyberColor.a), picture.a);
}
#endif
