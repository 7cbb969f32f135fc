@shader Test/Cube
@value _Direction 1 0 0 0
@depthtest off
@pass

#ifdef VERTEX
void main() { gl_Position = worldToClip * vertexToWorld() * vec4(inPosition, 1.0); }
#else
uniform samplerCube _Cube;
uniform vec4 _Direction;

void main() { outColor = texture(_Cube, _Direction.xyz); }
#endif
