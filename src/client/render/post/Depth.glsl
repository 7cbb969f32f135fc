// The scene's depth as a picture: the distance from the camera over its far plane, in red, for effects that fade with depth.
@shader Main/Depth
@blend off

varying float depth;

#ifdef VERTEX
void main()
{
    vec4 world = vertexToWorld() * vec4(inPosition, 1.0);
    depth = distance(world.xyz, cameraPosition);
    gl_Position = worldToClip * world;
}
#else
void main()
{
    outColor = vec4(vec3(clamp(depth / 300.0, 0.0, 1.0)), 1.0);
}
#endif
