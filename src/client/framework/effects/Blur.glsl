// A blur in two passes a direction: 1 and 2 blur the colour only, 3 and 4 the colour and its alpha. _Parameter holds the reach of
// the taps, (offset, -offset), in texels of the source.
@shader Halden/ImageEffect/Blur
@include FullScreen.glsl
@value _Parameter 1 -1 0 0
@pass 1 ALONG_X
@pass 2 ALONG_Y
@pass 3 ALONG_X WITH_ALPHA
@pass 4 ALONG_Y WITH_ALPHA

#ifdef FRAGMENT
uniform vec4 _Parameter;
uniform vec4 _MainTex_Size;

void main()
{
#ifdef ALONG_X
    vec2 texel = vec2(_MainTex_Size.x, 0.0);
#else
    vec2 texel = vec2(0.0, _MainTex_Size.y);
#endif
    vec4 centre = texture(_MainTex, uv);
    vec4 sum = centre * 0.36;
    sum += texture(_MainTex, uv + texel * _Parameter.x) * 0.2;
    sum += texture(_MainTex, uv + texel * _Parameter.y) * 0.2;
    sum += texture(_MainTex, uv + texel * _Parameter.x * 2.0) * 0.12;
    sum += texture(_MainTex, uv + texel * _Parameter.y * 2.0) * 0.12;
#ifdef WITH_ALPHA
    outColor = sum;
#else
    // Pixels are premultiplied: keep the centre's alpha and scale the blurred colour to it.
    outColor = vec4(sum.a > 0.0 ? sum.rgb * (centre.a / sum.a) : centre.rgb, centre.a);
#endif
}
#endif
