// Draws a batch of the interface. inUv2.x says what a quad shows (0 an image, 1 a glyph, 2 plain colour); inUv2.y is 0 where it
// adds its light. The keywords say what the batch holds, so that a picture or a dimmer pays for nothing that it does not use;
// _Blend is off for a batch that covers what is behind it entirely.
@shader Engine/Widgets
@queue 3000
@keywords IMAGES GLYPHS MIXED
@texture _MainTex
@texture _GlyphTex
@value _Blend 1
@blend [_Blend]
@value _DepthTest 0
@depthtest [_DepthTest]
@depthwrite off
@cull off

varying vec2 uv;
varying vec4 tint;
#ifdef MIXED
flat varying float kind;
#endif

#ifdef VERTEX
void main()
{
    uv = inUv;
    tint = premultiplied(inColor) * vec4(1.0, 1.0, 1.0, inUv2.y);
#ifdef MIXED
    kind = inUv2.x;
#endif
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _GlyphTex;

void main()
{
#if defined(MIXED)
    vec4 texel = vec4(1.0);
    if (kind < 0.5)
        texel = texture(_MainTex, uv);
    else if (kind < 1.5)
        texel = textureLod(_GlyphTex, uv, 0.0).rrrr;
    outColor = texel * tint;
#elif defined(IMAGES)
    outColor = texture(_MainTex, uv) * tint;
#elif defined(GLYPHS)
    outColor = texture(_GlyphTex, uv).r * tint;
#else
    outColor = tint;
#endif
}
#endif
