// The main camera's post effects, each a copy of the picture: pass 5 into the quarter-size target that is then blurred, pass 3 the
// fake depth of field from that blurred copy (_SubTex, by the global _Value), pass 6 the colour grade through the ramp _DefTex.
// While the camera's samples are newer than its plain picture, passes 5 and 6 read them, so that the picture is never resolved
// only to be read once: pass 6 lays them on its pixels one for one, as resolving them would give, and pass 5 takes the samples of
// the pixel under each of its own, which the blur after it smooths. Otherwise passes 3 and 6 fetch the plain picture's texels one
// for one, which filtering them would give for more.
@shader Main/PostEffect
@cull off
@depthtest off
@depthwrite off
@texture _MainTex
@samples _MainTex scaled
@texture _SubTex black
@texture _DefTex white
@include PictureSamples.glsl
@pass 3 DEPTH_OF_FIELD
@pass 5 COPY
@pass 6 COLOUR_CORRECTION

@include FullScreenVertex.glsl

#ifdef FRAGMENT
uniform PICTURE _MainTex;

// The source's texel under this pixel, in a copy of its own size.
vec4 pixel()
{
#ifdef SAMPLES
    return pictureAt(_MainTex, uv);
#else
    return texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0);
#endif
}

#ifdef DEPTH_OF_FIELD
uniform sampler2D _SubTex;
uniform float _Value;

// Blurred towards the top and bottom edges, sharp in the middle.
void main()
{
    float away = smoothstep(0.12, 0.5, abs(uv.y - 0.45)) + 0.35 * smoothstep(0.3, 0.5, abs(uv.x - 0.5));
    outColor = mix(pixel(), texture(_SubTex, uv), clamp(away * _Value, 0.0, 1.0));
}
#endif

#ifdef COPY
void main() { outColor = pictureAt(_MainTex, uv); }
#endif

#ifdef COLOUR_CORRECTION
uniform sampler2D _DefTex;

// Each channel takes the ramp's value at its own level. A picture of eight bits a channel meets the ramp's texels one for one, so
// plain fetches grade it as filtering would, for less.
void main()
{
    vec4 picture = pixel();
    vec3 straight = picture.a > 0.0 ? picture.rgb / picture.a : vec3(0.0);
    ivec3 at = ivec3(clamp(straight, 0.0, 1.0) * float(textureSize(_DefTex, 0).x - 1) + 0.5);
    vec3 graded = vec3(texelFetch(_DefTex, ivec2(at.r, 0), 0).r, texelFetch(_DefTex, ivec2(at.g, 0), 0).g,
        texelFetch(_DefTex, ivec2(at.b, 0), 0).b);
    outColor = vec4(graded * picture.a, picture.a);
}
#endif
#endif
