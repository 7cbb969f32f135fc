// The copy of _MainTex that the sample-reading test shaders share: each declares how it reads the samples.
@include PictureSamples.glsl

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = inUv;
    gl_Position = clipPosition();
}
#else
uniform PICTURE _MainTex;

void main() { outColor = pictureAt(_MainTex, uv); }
#endif
