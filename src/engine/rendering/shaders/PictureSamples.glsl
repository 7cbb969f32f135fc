// Reads a picture that may be multisampled. A shader that declares "@samples NAME" is also compiled with SAMPLES (the count of
// samples) for a draw that lays the target NAME on the pixels one for one while its samples are newer than its plain picture;
// it declares NAME as "uniform PICTURE NAME;" and reads it with pictureAt(). Over the samples, pictureAt() gives to the bit what
// resolving them and then reading the plain picture would give, so that such a draw needs no resolve first. A shader that declares
// "@samples NAME scaled" is compiled so for a draw at any scale too, where pictureAt() takes the samples of the texel under the pixel.

#ifdef FRAGMENT
#ifdef SAMPLES
#define PICTURE sampler2DMS

vec4 pictureAt(sampler2DMS picture, vec2 uv)
{
    ivec2 size = textureSize(picture);
    ivec2 at = clamp(ivec2(floor(uv * vec2(size))), ivec2(0), size - 1);
    vec4 sum = texelFetch(picture, at, 0);
    for (int i = 1; i < SAMPLES; i++)
        sum += texelFetch(picture, at, i);
    // The mean, stored in eight bits as a resolve stores it (to the nearest, halves to even), and read back as a texel is read.
    return roundEven(sum / float(SAMPLES) * 255.0) * (1.0 / 255.0);
}
#else
#define PICTURE sampler2D

vec4 pictureAt(sampler2D picture, vec2 uv) { return texture(picture, uv); }
#endif
#endif
