// A cover that grows along a grey rule image: _Coefficient is (direction, strength, threshold, 0). A pixel is covered once the
// threshold passes its grey level, over an edge as wide as the strength; -1 in x runs the rule from white to black.
@shader Story/RuleTransition
@blend alpha
@cull off
@depthtest off
@depthwrite off
@texture _MainTex
@texture _RuleTex white
@value _Coefficient 1 0 1 0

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
uniform sampler2D _RuleTex;
uniform vec4 _Coefficient;

void main()
{
    float rule = texture(_RuleTex, uv).r;
    if (_Coefficient.x < 0.0)
        rule = 1.0 - rule;
    float edge = max(_Coefficient.y, 0.0001);
    float covered = clamp((_Coefficient.z - rule) / edge + 1.0, 0.0, 1.0);
    if (_Coefficient.y <= 0.0)
        covered = _Coefficient.z >= rule ? 1.0 : 0.0;
    vec4 colour = texture(_MainTex, uv) * tint;
    outColor = vec4(colour.rgb, colour.a * covered);
}
#endif
