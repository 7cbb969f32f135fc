// The vertex stage of a draw over the whole destination: uv runs over it.
varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = inUv;
    gl_Position = clipPosition();
}
#endif
