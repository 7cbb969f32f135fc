// The second uv's x is a particle's glow: colour with no alpha is added to what is behind, so light and smoke share one pass.
@shader Engine/Particles
@queue 3000
@blend alpha
@depthwrite off
@cull off
@texture _MainTex
@value _Color 1 1 1 1

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
uniform vec4 _Color;

void main()
{
    uv = inUv;
    tint = premultiplied(inColor * _Color);
    tint.a *= 1.0 - inUv2.x;
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;

void main()
{
    outColor = texture(_MainTex, uv) * tint;
}
#endif
