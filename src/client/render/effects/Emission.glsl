// The emission glow. Pass 0 draws a glowing part again over itself, its texture raised by _EmissionPower; pass 1 keeps what is
// brightest of the picture for the glow; pass 2 adds the blurred glow (_EmissionTex) back over the picture.
@shader FX/EmissionShader
@texture _MainTex
@texture _EmissionTex black
@value _EmissionPower 1
@pass 0 SOURCE
@blend add
@depthwrite off
@pass 1 EXTRACT
@blend off
@cull off
@depthtest off
@depthwrite off
@pass 2 COMPOSITE
@blend add
@cull off
@depthtest off
@depthwrite off

varying vec2 uv;

#ifdef VERTEX
uniform vec4 _MainTex_ST;

void main()
{
#ifdef SOURCE
    uv = tiled(inUv, _MainTex_ST);
#else
    uv = inUv;
#endif
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _EmissionTex;
uniform float _EmissionPower;

void main()
{
#if defined(SOURCE)
    vec4 texel = texture(_MainTex, uv);
    outColor = vec4(texel.rgb * texel.a * 0.6 * _EmissionPower, 0.0);
#elif defined(EXTRACT)
    vec4 picture = texture(_MainTex, uv);
    float bright = max(picture.r, max(picture.g, picture.b));
    outColor = vec4(picture.rgb * smoothstep(0.82, 1.0, bright), 0.0);
#else
    outColor = vec4(texture(_MainTex, uv).rgb * 1.4, 0.0);
#endif
}
#endif
