@shader Test/Clip
@value _Color 1 0 0 1
@depthtest off
@clip on
@pass

#ifdef VERTEX
void main()
{
    vec4 world = vertexToWorld() * vec4(inPosition, 1.0);
    gl_Position = worldToClip * world;
    // Everything left of the middle is cut away.
    gl_ClipDistance[0] = world.x;
}
#else
uniform vec4 _Color;

void main() { outColor = _Color; }
#endif
