@shader Test/Stencil
@keywords WHITE
@value _Stencil 0
@value _StencilComp 8
@value _StencilWrite 2
@value _Color 1 1 1 1
@depthtest off
@depthwrite off
@stencil [_StencilComp] [_Stencil]+1 [_StencilWrite]
@pass
@pass 3 HALF
@when SECOND_PASS

#ifdef VERTEX
void main() { gl_Position = clipPosition(); }
#else
uniform vec4 _Color;
uniform vec4 _Glow;

void main()
{
    outColor = _Color + _Glow;
#ifdef WHITE
    outColor = vec4(1.0);
#endif
#ifdef HALF
    outColor.rgb *= 0.5;
#endif
}
#endif
