// Shared by the vertex shaders of skinned meshes: up to four bones move each vertex, by weight.
in vec4 vertexBoneIds;
in vec4 vertexBoneWeights;
uniform mat4 boneMatrices[MAX_BONES];

mat4 skinMatrix()
{
    return boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x
         + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
         + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z
         + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
}
