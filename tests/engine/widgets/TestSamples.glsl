// Shows _MainTex as it is, from its samples where the draw may read them.
@shader Test/Samples
@texture _MainTex
@samples _MainTex
@depthtest off
@depthwrite off
@cull off
@include PictureSamples.glsl

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
void main()
{
    uv = inUv;
    tint = premultiplied(inColor);
    gl_Position = clipPosition();
}
#else
uniform PICTURE _MainTex;

void main() { outColor = pictureAt(_MainTex, uv) * tint; }
#endif
