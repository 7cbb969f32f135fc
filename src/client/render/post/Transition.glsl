// A wipe along a rule texture: a pixel shows _TargetTex once the rule there falls below the progress in _Rect.x, blended over an
// edge as wide as _Rect.z. A picture widget draws its tint into the vertex colour.
@shader Zuna/TransitionShader
@blend alpha
@cull off
@depthtest off
@depthwrite off
@texture _MainTex
@texture _TargetTex
@texture _RuleTex white
@value _Rect 0 0 0.1 1

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
void main()
{
    uv = inUv;
    tint = inColor;
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _TargetTex;
uniform sampler2D _RuleTex;
uniform vec4 _Rect;

void main()
{
    float rule = texture(_RuleTex, uv).r;
    float edge = max(_Rect.z, 0.0001);
    float shown = clamp((_Rect.x + edge - rule) / edge, 0.0, 1.0);
    vec4 from = texture(_MainTex, uv);
    vec4 to = texture(_TargetTex, uv);
    outColor = mix(from, to, shown) * vec4(tint.rgb * tint.a, tint.a);
}
#endif
