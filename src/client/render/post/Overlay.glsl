// A picture widget with up to two overlays: _OverlayTex is laid over the widget's own picture through _OverlayMatrix (and again,
// added, through _OverlayMatrix2), only where the picture is, at _OverlayAlpha. Outside the overlay's square nothing is added.
@shader UI/Overlay
@queue 3000
@blend alpha
@depthtest off
@depthwrite off
@cull off
@texture _MainTex
@texture _OverlayTex black
@value _OverlayAlpha 1

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
void main()
{
    uv = inUv;
    tint = premultiplied(inColor) * vec4(1.0, 1.0, 1.0, inUv2.y);
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _OverlayTex;
uniform mat4 _OverlayMatrix;
uniform mat4 _OverlayMatrix2;
uniform float _OverlayAlpha;

vec4 overlayAt(mat4 matrix)
{
    vec2 at = (matrix * vec4(uv, 0.0, 1.0)).xy;
    if (at.x < 0.0 || at.y < 0.0 || at.x > 1.0 || at.y > 1.0)
        return vec4(0.0);
    return texture(_OverlayTex, at);
}

void main()
{
    vec4 picture = texture(_MainTex, uv);
    vec4 first = overlayAt(_OverlayMatrix) * _OverlayAlpha;
    vec4 second = overlayAt(_OverlayMatrix2) * _OverlayAlpha;
    vec3 lit = picture.rgb + (first.rgb + second.rgb) * picture.a;
    outColor = vec4(min(lit, vec3(picture.a)), picture.a) * tint;
}
#endif
