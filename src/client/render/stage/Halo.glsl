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

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
uniform vec4 _Color;

void main()
{
    uv = inUv;
    tint = inColor * _Color;
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _LightMap;

void main()
{
    float d = length(uv * 2.0 - 1.0);
    float glow = pow(max(0.0, 1.0 - d), 2.2);
    outColor = vec4(tint.rgb * glow * tint.a, 0.0);
}
#endif
