// A texture times the vertex colour times _Color. The shaders that include this choose how it blends.
@texture _MainTex
@value _Color 1 1 1 1

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
uniform vec4 _MainTex_ST;
uniform vec4 _Color;

void main()
{
    uv = tiled(inUv, _MainTex_ST);
    tint = premultiplied(inColor * _Color);
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;

void main()
{
    outColor = texture(_MainTex, uv) * tint;
#ifdef SOLID
    outColor.a = 1.0;
#endif
}
#endif
