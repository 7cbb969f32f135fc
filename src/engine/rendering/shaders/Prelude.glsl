// Stands before every shader. The same text is compiled twice, with VERTEX and with FRAGMENT defined.

uniform mat4 objectToWorld;
uniform mat4 worldToView;
uniform mat4 worldToClip;
uniform vec3 cameraPosition;
// x and y: the viewport in pixels. z: the metres that a pixel covers one metre away. w: the game's time in seconds.
uniform vec4 viewInfo;
// From a surface towards the light.
uniform vec3 lightDirection;
uniform vec3 lightColor;

vec4 premultiplied(vec4 color) { return vec4(color.rgb * color.a, color.a); }
vec2 tiled(vec2 uv, vec4 tiling) { return uv * tiling.xy + tiling.zw; }

#ifdef VERTEX
#define varying out

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec3 inOutline;
layout(location = 3) in vec2 inUv;
layout(location = 4) in vec2 inUv2;
layout(location = 5) in vec4 inColor;
layout(location = 6) in vec4 inExtra;

#if INFLUENCES > 0 || defined(SKINNED_AHEAD)
#define SKINNED
// The skin matrix of the mesh's first bone, which takes the mesh's space to the world as that bone places it.
uniform mat4 firstBoneToWorld;
#endif

#if INFLUENCES > 0
layout(location = 7) in vec4 inBones;
layout(location = 8) in vec4 inWeights;
layout(std140) uniform Bones { mat3x4 bones[256]; };

// Takes this vertex to the world, through its bones where it has any. Call it once and keep the result.
mat4 vertexToWorld()
{
    mat3x4 rows = bones[int(inBones.x)] * inWeights.x;
#if INFLUENCES > 1
    rows += bones[int(inBones.y)] * inWeights.y;
#endif
#if INFLUENCES > 2
    rows += bones[int(inBones.z)] * inWeights.z + bones[int(inBones.w)] * inWeights.w;
#endif
    return mat4(transpose(rows));
}

// How much what vertexToWorld() gave scales a length along the mesh's x.
float vertexScale(mat4 toWorld) { return length(toWorld[0].xyz); }
#elif defined(SKINNED_AHEAD)
// Skinned before the draw: positions, normals and outlines come in the world already, with the scale that the bones give.
layout(location = 9) in float inSkinScale;

mat4 vertexToWorld() { return mat4(1.0); }
float vertexScale(mat4 toWorld) { return inSkinScale; }
#else
mat4 vertexToWorld() { return objectToWorld; }
float vertexScale(mat4 toWorld) { return length(toWorld[0].xyz); }
#endif

vec4 clipPosition() { return worldToClip * (vertexToWorld() * vec4(inPosition, 1.0)); }
#else
#define varying in

// Premultiplied.
out vec4 outColor;
#endif
