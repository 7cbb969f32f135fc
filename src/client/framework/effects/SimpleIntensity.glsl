// Draws a picture towards its grey by _Intensity, then adds _AddColor: intensity 1 and no colour give grey, a warm colour sepia.
@shader Halden/SimpleIntensity
@include FullScreen.glsl
@value _Intensity 1
@value _AddColor 0 0 0 0

#ifdef FRAGMENT
uniform float _Intensity;
uniform vec4 _AddColor;

void main()
{
    vec4 colour = texture(_MainTex, uv);
    float grey = dot(colour.rgb, vec3(0.299, 0.587, 0.114));
    vec3 shade = mix(colour.rgb, vec3(grey), _Intensity) + _AddColor.rgb * colour.a;
    outColor = vec4(clamp(shade, 0.0, colour.a), colour.a);
}
#endif
