// The shady overlay: where the character's stencil id was written, the picture darkens and cools under smoke that drifts with
// _Value across the rule texture.
@shader Character/ShadyPostEffect
@include FullScreen.glsl
@texture _RuleTex white
@value _Value 0
@value _StencilID 8
@stencil equal [_StencilID] keep

#ifdef FRAGMENT
uniform sampler2D _RuleTex;
uniform float _Value;

void main()
{
    vec4 picture = texture(_MainTex, uv);
    float smoke = texture(_RuleTex, uv * vec2(1.2, 0.7) + vec2(_Value * 0.05, -_Value * 0.11)).r;
    float wisps = texture(_RuleTex, uv * 2.3 - vec2(_Value * 0.08, _Value * 0.04)).r;
    float shade = smoothstep(0.35, 0.75, smoke * 0.6 + wisps * 0.4);
    vec3 tinted = mix(picture.rgb, picture.rgb * vec3(0.35, 0.3, 0.5) + vec3(0.09, 0.05, 0.16) * picture.a, 0.55 + 0.4 * shade);
    outColor = vec4(tinted, picture.a);
}
#endif
