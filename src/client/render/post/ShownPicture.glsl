// The main camera's picture as the player sees it. The post chain leaves its fake depth of field and its colour grade to the one
// draw that shows the picture, so that the picture is never copied whole for them: while the global keywords VIEW_DOF (_ViewDof
// over the blurred _ViewBlur) and VIEW_RAMP (the ramp _ViewRamp) are on, shownPicture() applies them. Every shader that shows the
// main camera's target includes this file. One that declares "@samples _MainTex" reads the target's samples where it shows the
// picture on the pixels one for one (see PictureSamples.glsl), and its resolved picture, filtered, where it is shown scaled or
// shifted by part of a pixel (a larger window, a shake), which keeps the picture smooth.
@keywords VIEW_DOF VIEW_RAMP
@include PictureSamples.glsl

#ifdef FRAGMENT
#ifdef VIEW_DOF
uniform sampler2D _ViewBlur;
uniform float _ViewDof;
#endif
#ifdef VIEW_RAMP
uniform sampler2D _ViewRamp;
#endif

vec4 shownPicture(PICTURE picture, vec2 uv)
{
    vec4 shown = pictureAt(picture, uv);
#ifdef VIEW_DOF
    // Blurred towards the top and bottom edges, sharp in the middle.
    float away = smoothstep(0.12, 0.5, abs(uv.y - 0.45)) + 0.35 * smoothstep(0.3, 0.5, abs(uv.x - 0.5));
    shown = mix(shown, texture(_ViewBlur, uv), clamp(away * _ViewDof, 0.0, 1.0));
#endif
#ifdef VIEW_RAMP
    vec3 straight = shown.a > 0.0 ? shown.rgb / shown.a : vec3(0.0);
    // A picture of eight bits a channel meets the ramp's texels one for one, so plain fetches grade it as filtering would, for less.
    ivec3 at = ivec3(clamp(straight, 0.0, 1.0) * float(textureSize(_ViewRamp, 0).x - 1) + 0.5);
    vec3 graded = vec3(texelFetch(_ViewRamp, ivec2(at.r, 0), 0).r, texelFetch(_ViewRamp, ivec2(at.g, 0), 0).g,
        texelFetch(_ViewRamp, ivec2(at.b, 0), 0).b);
    shown = vec4(graded * shown.a, shown.a);
#endif
    return shown;
}
#endif
