// The vertex stage of a picture on an interface quad: uv over the picture, and the widget's colour premultiplied as the tint.
varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
void main()
{
    uv = inUv;
    tint = premultiplied(inColor);
    gl_Position = clipPosition();
}
#endif
