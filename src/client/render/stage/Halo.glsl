// Light added where a lamp or window glows: a soft round patch, brighter at night, that needs no light of its own.
@shader Stage/Halo
@queue 3000
@blend add
@depthwrite off
@cull off
@texture _MainTex white
@value _Color 1 1 1 1
@value _StencilComp 6
@value _StencilRef 4
@stencil [_StencilComp] [_StencilRef] keep

// From the patch's centre, -1 to 1 across it.
varying vec2 fromCentre;
varying vec4 tint;

#ifdef VERTEX
uniform vec4 _Color;

void main()
{
    fromCentre = inUv * 2.0 - 1.0;
    tint = inColor * _Color;
    gl_Position = clipPosition();
}
#else
void main()
{
    float d = length(fromCentre);
    float glow = pow(max(0.0, 1.0 - d), 2.2);
    outColor = vec4(tint.rgb * glow * tint.a, 0.0);
}
#endif
