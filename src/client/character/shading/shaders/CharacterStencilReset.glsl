// A colourless box round the hips, drawn after the character: it clears the eye mark of the stencil and leaves the character's id.
@shader Main/CharacterStencilReset
@queue 2009
@colorwrite off
@depthwrite off
@depthtest always
// Only the inside faces: from without, they cover just what the outside ones would, and from within they are all there is.
@cull front
@stencil always [_Stencil] replace
@stencilmasks 255 32
@value _Stencil 8

#ifdef VERTEX
void main() { gl_Position = clipPosition(); }
#else
void main() { outColor = vec4(0.0); }
#endif
