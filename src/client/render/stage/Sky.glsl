// The sky of a stage: its painting as it stands, behind everything (drawn late so that what covers it saves the work), with no fog.
@shader Stage/Sky
@queue 2450
@texture _MainTex
@texture _LightMap white
@value _StencilComp 6
@value _StencilRef 4
@stencil [_StencilComp] [_StencilRef] keep
@cull off

varying vec2 uv;

#ifdef VERTEX
uniform vec4 _MainTex_ST;

void main()
{
    uv = tiled(inUv, _MainTex_ST);
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;

void main()
{
    outColor = vec4(texture(_MainTex, uv).rgb, 1.0);
}
#endif
