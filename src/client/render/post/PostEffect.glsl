// The main camera's post effects. Pass 5 copies the picture for the blur, pass 3 blurs it towards the top and bottom edges by
// _Value (a fake depth of field that keeps the middle sharp), and pass 6 grades its colours through the ramp _DefTex.
@shader Main/PostEffect
@include FullScreen.glsl
@texture _SubTex black
@texture _DefTex white
@pass 3 FAKE_DOF
@pass 5 COPY
@pass 6 RAMP

#ifdef FRAGMENT
uniform sampler2D _SubTex;
uniform sampler2D _DefTex;
uniform float _Value;

void main()
{
    vec4 picture = texture(_MainTex, uv);
#if defined(FAKE_DOF)
    float away = smoothstep(0.12, 0.5, abs(uv.y - 0.45)) + 0.35 * smoothstep(0.3, 0.5, abs(uv.x - 0.5));
    vec4 blurred = texture(_SubTex, uv);
    outColor = mix(picture, blurred, clamp(away * _Value, 0.0, 1.0));
#elif defined(RAMP)
    vec3 straight = picture.a > 0.0 ? picture.rgb / picture.a : vec3(0.0);
    // A picture of eight bits a channel meets the ramp's texels one for one, so plain fetches grade it as filtering would, for less.
    ivec3 at = ivec3(clamp(straight, 0.0, 1.0) * float(textureSize(_DefTex, 0).x - 1) + 0.5);
    vec3 graded = vec3(texelFetch(_DefTex, ivec2(at.r, 0), 0).r, texelFetch(_DefTex, ivec2(at.g, 0), 0).g, texelFetch(_DefTex, ivec2(at.b, 0), 0).b);
    outColor = vec4(graded * picture.a, picture.a);
#else
    outColor = picture;
#endif
}
#endif
