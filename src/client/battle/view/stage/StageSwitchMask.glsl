// The mask of a stage reveal: drawn before every stage, colourless and over everything, it marks the stencil inside which the
// special stage shows.
@shader Battle/StageSwitchMask
@queue 1000
@colorwrite off
@depthwrite off
@depthtest always
@cull off
@stencil always 4 replace

#ifdef VERTEX
void main() { gl_Position = clipPosition(); }
#else
void main() { outColor = vec4(0.0); }
#endif
